using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

/// <summary>A run of the real game standing in the dressing room, entered from the stage selection.</summary>
internal sealed class DressUpRun
{
    private DressUpRun(GameRun run) => Run = run;

    public GameRun Run { get; }

    public DollClothChanger Changer => DollClothChanger.Instance ?? throw new InvalidOperationException("not in the dressing room");

    public ArrayManager Catalogue => ArrayManager.Instance!;

    /// <summary>Plays from the home screen into the dressing room; <paramref name="beforeEntering"/> runs on the selection screen.</summary>
    public static DressUpRun Enter(int width = 768, int height = 1024, Action? beforeEntering = null, HeadlessGameOptions? options = null)
    {
        var run = new GameRun(options ?? new HeadlessGameOptions { Width = width, Height = height });
        run.Tap("PlayButton");
        beforeEntering?.Invoke();
        run.Tap("DressUpButton");
        Assert.Equal(nameof(SceneNames.DressUpScene), run.Scene);
        run.Host.Step();
        return new DressUpRun(run);
    }

    /// <summary>The image on the character by its field name: Dress, Safo, NeckLess, Bindi, NoseRing, Earring, Talvar.</summary>
    public Image Slot(string name) => Run.Find<Image>(name);

    /// <summary>The copies in flight.</summary>
    public SelectedImageTransform[] Copies => Run.World.FindAll<SelectedImageTransform>().ToArray();

    /// <summary>Steps until no copy flies; the number of frames it took.</summary>
    public int Land(int maxFrames = 240)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (Copies.Length == 0) return frames;
            Run.Host.Step();
        }

        throw new InvalidOperationException("the copy never landed");
    }

    /// <summary>One frame of the given length, outside the host's fixed step.</summary>
    public void StepFrame(float seconds) => Run.Host.StepFrame(seconds);

    /// <summary>How many times the sparkle sound has played.</summary>
    public int SparkleSounds => Run.Audio.OneShots.Count(e => e.Clip == Art.SoundKeys.Sparkle);

    public GameObject Sparkle(string slot) => Slot(slot).GameObject.GetChild(0);
}
