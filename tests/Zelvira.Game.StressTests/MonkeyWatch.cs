using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Game.State;

namespace Zelvira.Game.StressTests;

/// <summary>
/// What must hold all through random play: no component error, the button lock and the scenes'
/// in-progress flags let go within a few seconds of game time, every position a real number. It
/// also counts the scenes reached and samples the managed heap across scene loads.
/// </summary>
internal sealed class MonkeyWatch
{
    /// <summary>Game time a lock or an in-progress flag may stay raised.</summary>
    public const double FlagLimitSeconds = 3;

    private readonly HeadlessGame game;
    private readonly int loadsPerHeapSample;
    private readonly (string Name, string? Scene, Func<bool, bool> Raised)[] flags;
    private readonly double?[] raisedSince;
    private double lastLoad;
    private bool heapSampleDue;
    private int lastSampleLoads;

    public MonkeyWatch(HeadlessGame game, int loadsPerHeapSample)
    {
        this.game = game;
        this.loadsPerHeapSample = loadsPerHeapSample;
        // Each in-progress flag is a guard of one scene, and is checked while that scene is up;
        // the button lock holds everywhere. A long press lasts as long as the finger stays down.
        flags =
        [
            ("the button lock", null, _ => PlayerManagment.isOneTimeButtonPressed),
            (nameof(PlayerManagment.IsItemChange), nameof(SceneNames.DressUpScene), _ => PlayerManagment.IsItemChange),
            (nameof(PlayerManagment.IsScrolllerp), nameof(SceneNames.DressUpScene), _ => PlayerManagment.IsScrolllerp),
            (nameof(PlayerManagment.IsLensScroll), nameof(SceneNames.MakeUpScene), _ => PlayerManagment.IsLensScroll),
            (nameof(PlayerManagment.isLongPress), nameof(SceneNames.MakeUpScene), held => PlayerManagment.isLongPress && !held),
        ];
        raisedSince = new double?[flags.Length];
        ScenesReached.Add(game.Scene);
        game.World.SceneLoaded += OnSceneLoaded;
    }

    public HashSet<string> ScenesReached { get; } = [];
    public int SceneLoads { get; private set; }

    /// <summary>The managed heap after full collections, with the number of scene loads before it.</summary>
    public List<(int SceneLoads, long Bytes)> HeapSamples { get; } = [];

    /// <summary>Checks what must hold after every frame; the failure, or null.</summary>
    public string? CheckFrame(bool pointerHeld)
    {
        if (game.World.Errors.Count > 0) return "component error: " + game.World.Errors[0];
        var now = game.World.Time.UnscaledTime;
        for (var i = 0; i < flags.Length; i++)
        {
            var (name, scene, raised) = flags[i];
            if ((scene != null && scene != game.Scene) || !raised(pointerHeld))
            {
                raisedSince[i] = null;
                continue;
            }

            // A scene load lets go of everything the scene before it held.
            var since = Math.Max(raisedSince[i] ??= now, lastLoad);
            if (now - since > FlagLimitSeconds)
                return $"{name} held for {now - since:F2} s in {game.Scene} without a scene load";
        }

        return null;
    }

    /// <summary>Looks for a position, size, scale or turn that is not a finite number on any object, shown or not.</summary>
    public string? CheckObjects()
    {
        foreach (var root in game.World.Roots)
        {
            foreach (var o in root.SelfAndDescendants())
            {
                var t = o.Transform;
                if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.Position) || !Finite(t.AnchoredPosition)
                    || !Finite(t.SizeDelta) || !float.IsFinite(t.LocalRotation.X + t.LocalRotation.Y + t.LocalRotation.Z + t.LocalRotation.W))
                    return $"'{o.Name}' in {game.Scene} has position {t.Position}, local {t.LocalPosition}, scale {t.LocalScale}, size {t.SizeDelta}, turn {t.LocalRotation}";
            }
        }

        return null;
    }

    /// <summary>Takes a heap sample on the home screen once enough scenes have loaded since the last one; between events, never inside a frame.</summary>
    public void SampleHeapIfDue()
    {
        if (!heapSampleDue) return;
        heapSampleDue = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        HeapSamples.Add((SceneLoads, GC.GetTotalMemory(forceFullCollection: true)));
    }

    private void OnSceneLoaded(string scene)
    {
        lastLoad = game.World.Time.UnscaledTime;
        ScenesReached.Add(scene);
        SceneLoads++;
        // Samples are taken on the home screen, so each one holds the same scene and what the run keeps.
        if (SceneLoads - lastSampleLoads >= loadsPerHeapSample && scene == nameof(SceneNames.SplashScene))
        {
            heapSampleDue = true;
            lastSampleLoads = SceneLoads;
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
