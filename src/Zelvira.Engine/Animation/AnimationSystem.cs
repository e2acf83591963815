using Zelvira.Engine.Core;

namespace Zelvira.Engine.Animation;

/// <summary>Advances every enabled animator once a frame, after the game's Update, so animated values win.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<Animator> stepping = [];

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World world, float deltaSeconds)
    {
        // A clip may hide objects and an event may switch animators off, which takes them out of
        // the list mid-pass; walking a copy keeps the others from being skipped this frame.
        stepping.Clear();
        stepping.AddRange(animators);
        for (var i = 0; i < stepping.Count; i++)
        {
            var a = stepping[i];
            if (!a.IsActiveAndEnabled) continue;
            try
            {
                a.Advance(a.UseUnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime);
            }
            catch (Exception e) when (!world.RethrowErrors)
            {
                world.ReportError(e, $"Animator on {a.GameObject.Name}");
            }
        }

        stepping.Clear();
    }

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);
}
