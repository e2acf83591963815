/*
 * Exercises the particle effect component in a small toolkit world: bursts, streams, motion,
 * stopping, pooling and the still mode. Build makes a box carrying the effect and applies the
 * test's settings while the scene is being made; the test then calls Play and steps the world by
 * tenths of a second to let particles appear, move and age. Results are read from the effect's
 * counters and from its child objects, which are the particle pool and which Shown narrows down to
 * the visible ones.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Tests.Ui;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Particles;

public sealed class ParticleEffectTests
{
    private const float Tenth = 0.1f;

    private static (ToolkitWorld World, ParticleEffect Effect) Build(Action<ParticleEffect> setup)
    {
        ParticleEffect effect = null!;
        // The world runs this callback while it is being constructed, so effect is set before
        // Build returns it.
        var t = new ToolkitWorld((w, canvas) =>
        {
            effect = ToolkitWorld.Box(canvas, "Sparkle", 50, 50).AddComponent<ParticleEffect>();
            setup(effect);
        });
        return (t, effect);
    }

    /// <summary>Particles the renderer would draw: shown, with a visible colour.</summary>
    private static List<GameObject> Shown(ParticleEffect e) =>
        e.GameObject.Children.Where(c => c.ActiveSelf && c.GetComponent<Image>() is { Color.A: > 0 }).ToList();

    [Fact]
    public void A_burst_shows_pooled_images_that_vanish_after_their_lifetime_and_are_reused()
    {
        var (t, effect) = Build(e =>
        {
            e.BurstCount = 12;
            e.Duration = 0.2f;
            e.Lifetime = 0.5f;
            e.Sprite = Sprite.Whole(new Texture2D(4, 4, "spark"));
        });
        Assert.False(effect.IsPlaying);

        effect.Play();
        t.Step(1, Tenth);
        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.AliveCount);
        Assert.All(Shown(effect), o => Assert.Equal("spark", o.GetComponent<Image>()!.Sprite!.Name));

        // Six steps in all make 0.6 s, past both the 0.2 s duration and the 0.5 s lifetime.
        t.Step(5, Tenth);
        Assert.False(effect.IsPlaying);
        Assert.Empty(Shown(effect));

        effect.Play();
        t.Step(1, Tenth);
        Assert.Equal(12, Shown(effect).Count);
        // Still 12 children after a second burst, not 24: the images are reused.
        Assert.Equal(12, effect.GameObject.ChildCount);
    }

    [Fact]
    public void Particles_fly_out_along_the_cone_fall_with_gravity_and_blend_size_and_colour()
    {
        var (t, effect) = Build(e =>
        {
            // One particle, no spread and equal speed limits leave nothing to chance, so the
            // result can be worked out by hand.
            e.BurstCount = 1;
            e.SpreadAngle = 0;
            e.Direction = 90;
            e.StartSpeedMin = e.StartSpeedMax = 100;
            e.Gravity = new Vector2(0, -100);
            e.Lifetime = 1;
            e.StartSize = 10;
            e.EndSize = 30;
            e.StartColor = new Color(1, 0, 0, 1);
            e.EndColor = new Color(0, 0, 1, 0);
        });
        effect.Play();
        t.Step(5, Tenth);

        var p = Assert.Single(Shown(effect));
        // Five steps of v += g·dt then x += v·dt.
        Assert.Equal(0, p.Transform.LocalPosition.X, 3);
        // The speeds after gravity are 90, 80, 70, 60 and 50, which sum to 350 and times 0.1 give
        // 35. Moving before applying gravity would give 40.
        Assert.Equal(35, p.Transform.LocalPosition.Y, 3);
        // Half of the 1 s lifetime has passed, so size and colour stand midway between start and
        // end: 10 to 30 gives 20.
        Assert.Equal(20, p.Transform.SizeDelta.X, 3);
        var c = p.GetComponent<Image>()!.Color;
        Assert.Equal(0.5f, c.R, 3);
        Assert.Equal(0.5f, c.B, 3);
        Assert.Equal(0.5f, c.A, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        // Each run builds its own world, so the seed is the only setting that differs between
        // calls.
        float[] Run(int seed)
        {
            var (t, effect) = Build(e =>
            {
                e.Seed = seed;
                e.BurstCount = 5;
            });
            effect.Play();
            t.Step(3, Tenth);
            return Shown(effect).SelectMany(o => new[] { o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y }).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void A_stream_stops_by_itself_after_its_duration_unless_it_loops(bool loop, bool emittingAfter, bool playingAfter)
    {
        var (t, effect) = Build(e =>
        {
            e.Loop = loop;
            e.BurstCount = 0;
            e.EmissionRate = 10;
            e.Duration = 1;
            e.Lifetime = 0.25f;
        });
        effect.Play();
        t.Step(5, Tenth);
        Assert.True(effect.IsEmitting);
        // Ten particles a second living 0.25 s make 2.5 alive on average, hence 2 or 3.
        Assert.InRange(effect.AliveCount, 2, 3);

        // This brings the time to 3 s. Without looping, emission ends at 1 s and the last particle
        // dies by about 1.25 s, so IsPlaying is false as well.
        t.Step(25, Tenth);
        Assert.Equal(emittingAfter, effect.IsEmitting);
        Assert.Equal(playingAfter, effect.IsPlaying);
    }

    [Fact]
    public void Stop_lets_particles_live_out_while_stop_with_clear_and_hiding_remove_them()
    {
        var (t, effect) = Build(e =>
        {
            e.BurstCount = 4;
            e.EmissionRate = 20;
            e.Lifetime = 2;
        });
        effect.Play();
        t.Step(2, Tenth);
        effect.Stop();
        var alive = effect.AliveCount;
        t.Step(2, Tenth);
        // The 2 s lifetime outlasts the 0.4 s played, so no particle dies and an equal count shows
        // that Stop ended the emission.
        Assert.Equal(alive, effect.AliveCount);
        Assert.True(effect.IsPlaying);

        effect.Stop(clear: true);
        Assert.False(effect.IsPlaying);
        Assert.Empty(Shown(effect));

        effect.Play();
        effect.GameObject.SetActive(false);
        effect.GameObject.SetActive(true);
        Assert.Equal(0, effect.AliveCount);
        Assert.Empty(Shown(effect));
    }

    [Fact]
    public void The_pool_never_grows_past_its_size()
    {
        var (t, effect) = Build(e =>
        {
            e.MaxParticles = 16;
            e.BurstCount = 100;
        });
        effect.Play();
        t.Step(1, Tenth);

        Assert.Equal(16, effect.AliveCount);
        Assert.Equal(16, effect.GameObject.ChildCount);
    }

    [Fact]
    public void A_copied_effect_reuses_the_copied_particle_children()
    {
        var (t, effect) = Build(e => e.BurstCount = 6);
        effect.Play();
        t.Step(1, Tenth);

        var copy = t.World.Instantiate(effect.GameObject, effect.GameObject.Parent).GetComponent<ParticleEffect>()!;
        copy.Play();
        t.Step(1, Tenth);

        Assert.Equal(6, copy.AliveCount);
        // The copy brings six particle children along; a new pool built beside them would make 12.
        Assert.Equal(6, copy.GameObject.ChildCount);
    }

    [Fact]
    public void Still_bursts_are_one_glint_that_stands_at_the_origin_keeps_its_size_and_fades_away()
    {
        var (t, effect) = Build(e =>
        {
            e.BurstCount = 10;
            e.EmissionRate = 40;
            e.Duration = 0.5f;
            e.Lifetime = 0.4f;
            e.StartSpeedMin = e.StartSpeedMax = 300;
            e.Gravity = new Vector2(0, -500);
            e.StartSize = 30;
            e.EndSize = 6;
            e.Sprite = Sprite.Whole(new Texture2D(4, 4, "spark"));
        });
        // Still is set on the world's particle system, not on the effect, and before Play, so the
        // burst of 10 and the stream of 40 a second come down to one glint.
        t.World.System<ParticleEffectSystem>().Still = true;

        effect.Play();
        t.Step(1, Tenth);
        var glint = Assert.Single(Shown(effect));
        Assert.Equal(15f, effect.GlintSize);
        Assert.Equal(new Vector2(15, 15), glint.Transform.SizeDelta);
        Assert.Equal(Vector3.Zero, glint.Transform.LocalPosition);
        var alpha = glint.GetComponent<Image>()!.Color.A;

        // The stream adds none, and the glint neither moves nor changes size as it fades.
        t.Step(2, Tenth);
        // At 0.3 s of its 0.4 s life the glint is still shown; the two steps further down take it
        // to 0.5 s, where it is gone.
        Assert.Same(glint, Assert.Single(Shown(effect)));
        Assert.Equal(Vector3.Zero, glint.Transform.LocalPosition);
        Assert.Equal(new Vector2(15, 15), glint.Transform.SizeDelta);
        Assert.True(glint.GetComponent<Image>()!.Color.A < alpha);
        t.Step(2, Tenth);
        Assert.Empty(Shown(effect));

        // Back to full motion, the next burst flies as before.
        t.World.System<ParticleEffectSystem>().Still = false;
        effect.Play();
        t.Step(1, Tenth);
        // The count may exceed 10 because the stream can add to the burst within the same step.
        Assert.True(Shown(effect).Count >= 10);
        Assert.All(Shown(effect), o => Assert.NotEqual(Vector3.Zero, o.Transform.LocalPosition));
    }
}
