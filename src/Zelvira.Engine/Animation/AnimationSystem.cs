using Zelvira.Engine.Core;

namespace Zelvira.Engine.Animation;

/// <summary>Advances every enabled animator once a frame, after the game's Update, so animated values win.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animator> animators = [];

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World world, float deltaSeconds)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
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
    }

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);
}
