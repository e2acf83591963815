/*
 * Runs pieces of per-frame work over and over and asserts that the measured batches allocate zero
 * bytes. Each test builds its world or picture first, then hands AllocatedBy a delegate that does
 * one frame's work and nothing else. Some tests also count events inside that work and check the
 * count afterwards, because a frame that does nothing would allocate nothing too. The delegates
 * therefore have to keep the work going, by renewing a scroll's speed, firing a trigger or moving
 * the pointer.
 */
using System.Numerics;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Testing.Measuring;

namespace Zelvira.Engine.Tests.Ui;

/// <summary>Once running, the toolkit's per-frame work allocates nothing.</summary>
public sealed class SteadyStateAllocationTests
{
    /// <summary>
    /// The result covers a batch of 70 frames, not a single one, so even one small allocation now
    /// and then within the batch counts. The delegate is called many times and must itself allocate
    /// nothing.
    /// </summary>
    private static long AllocatedBy(Action frame)
    {
        // Twenty unmeasured frames come first, so one-time costs such as first-call setup and
        // growing buffers stay out of the figure.
        for (var i = 0; i < 20; i++) frame();
        return FrameAllocation.Least(_ =>
        {
            for (var i = 0; i < 70; i++) frame();
        });
    }

    [Fact]
    public void Scroll_layout_overlaps_animation_and_particles_run_without_allocating()
    {
        ScrollRect scroll = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            var view = ToolkitWorld.Box(canvas, "View", 300, 200);
            scroll = view.AddComponent<ScrollRect>();
            var content = view.CreateChild("Content");
            var row = content.AddComponent<HorizontalLayoutGroup>();
            row.FitWidthToContent = true;
            // Four pages of preferred width 300 make the row about 1200 wide in a view of 300,
            // which leaves the scroll some 900 units to travel.
            for (var i = 0; i < 4; i++) ToolkitWorld.Box(content, $"Page{i}", 10, 10).AddComponent<LayoutElement>().PreferredWidth = 300;
            scroll.Content = content.Transform;
            scroll.HorizontalScrollbar = ToolkitWorld.Box(canvas, "Bar", 300, 20).AddComponent<Scrollbar>();
            var heard = 0f;
            // With a listener attached, telling others of a changed value is part of the measured
            // work.
            scroll.OnValueChanged.AddListener(v => heard += v.X);

            var tool = ToolkitWorld.Box(canvas, "Tool", 40, 40);
            tool.AddComponent<BoxCollider2D>().IsTrigger = true;
            // Without gravity the tool stays where it is, over the Pimple box at the same centre,
            // so the trigger overlap lasts through every physics step.
            tool.AddComponent<Rigidbody2D>().GravityScale = 0;
            tool.AddComponent<StayCounter>();
            ToolkitWorld.Box(canvas, "Pimple", 40, 40).AddComponent<CircleCollider2D>();

            var clip = new AnimationClip("Pulse", loop: true);
            clip.Curve(AnimatedProperty.Scale).Key(0, 1).Key(0.5f, 1.2f).Key(1, 1);
            clip.Curve("Glow", AnimatedProperty.Alpha).Key(0, 0).Key(1, 1);
            var pulse = ToolkitWorld.Box(canvas, "Pulse", 10, 10);
            ToolkitWorld.Box(pulse, "Glow", 10, 10).AddComponent<Image>();
            var controller = new AnimatorController();
            controller.AddState("Pulse", clip);
            pulse.AddComponent<Animator>().Controller = controller;

            var sparkle = ToolkitWorld.Box(canvas, "Sparkle", 10, 10).AddComponent<ParticleEffect>();
            sparkle.Loop = true;
            sparkle.EmissionRate = 30;
            sparkle.Lifetime = 0.5f;
            sparkle.Gravity = new Vector2(0, -50);
            sparkle.PlayOnEnable = true;
        });
        // Thirty frames at 1/60 s make 0.5 s, the sparkle's lifetime, so measuring begins when the
        // first particles are due to expire and not while their number is still climbing.
        t.Step(30);
        var world = t.World;
        var dt = ToolkitWorld.Frame;

        var gliding = 0;
        Assert.Equal(0, AllocatedBy(() =>
        {
            // A new push comes on calls 0, 40, 80 and so on, which keeps the content gliding
            // through warm-up and batches alike instead of coming to rest.
            if (gliding++ % 40 == 0) scroll.Velocity = new Vector2(-900, 0);
            scroll.LateUpdate();
        }));
        // Each system is stepped by itself, so a failing assert points at the one that allocates.
        Assert.Equal(0, AllocatedBy(() => world.System<LayoutSystem>().Step(world, dt)));
        Assert.Equal(0, AllocatedBy(() => world.System<Physics2DSystem>().Step(world, dt)));
        Assert.Equal(0, AllocatedBy(() => world.System<AnimationSystem>().Step(world, dt)));
        Assert.Equal(0, AllocatedBy(() => world.System<ParticleEffectSystem>().Step(world, dt)));
        // Shows that the overlap was really reported while physics was measured; a missed contact
        // would otherwise pass as free of allocation.
        Assert.True(world.FindFirst<StayCounter>()!.Stays > 200);
    }

    [Fact]
    public void Animator_transitions_run_without_allocating()
    {
        var t = new ToolkitWorld((w, canvas) =>
        {
            var open = new AnimationClip("Open");
            open.Curve(AnimatedProperty.Scale).Key(0, 1).Key(0.05f, 1.2f);
            var shut = new AnimationClip("Shut");
            shut.Curve("Lid", AnimatedProperty.Alpha).Key(0, 1).Key(0.05f, 0);
            var controller = new AnimatorController();
            controller.AddState("Open", open);
            controller.AddState("Shut", shut);
            // Open leaves by itself at the end of its clip, 0.05 s or about three frames, while
            // Shut waits for the trigger. The pair thus cycles for as long as the test keeps
            // sending Blink.
            controller.AddTransition("Open", "Shut").AfterExitTime();
            controller.AddTransition("Shut", "Open").WhenTrigger("Blink");
            var eye = ToolkitWorld.Box(canvas, "Eye", 10, 10);
            ToolkitWorld.Box(eye, "Lid", 10, 10).AddComponent<Image>();
            eye.AddComponent<Animator>().Controller = controller;
        });
        t.Step(5);
        var world = t.World;
        var animator = world.FindFirst<Animator>()!;
        var entered = 0;

        Assert.Equal(0, AllocatedBy(() =>
        {
            // The trigger is set only in Shut, the state whose transition uses it. The counter
            // goes up on each frame that finds the animator there, so it counts frames in Shut,
            // not separate visits.
            if (animator.IsInState("Shut"))
            {
                animator.SetTrigger("Blink");
                entered++;
            }

            world.System<AnimationSystem>().Step(world, ToolkitWorld.Frame);
        }));
        Assert.True(entered > 50);
    }

    [Fact]
    public void A_held_press_and_a_drag_hear_the_pointer_every_frame_without_allocating()
    {
        var t = new ToolkitWorld((w, canvas) =>
        {
            var panel = ToolkitWorld.Box(canvas, "Panel", 400, 400);
            ToolkitWorld.Box(panel, "Backing", 400, 400).AddComponent<Image>();
            ToolkitWorld.Box(ToolkitWorld.Box(panel, "Row", 300, 100), "Colour", 80, 80).AddButton();
            var tool = ToolkitWorld.Box(canvas, "Tool", 80, 80, x: 250);
            tool.AddComponent<Image>();
            tool.AddComponent<DragCounter>();
            w.CreateCanvas("Overlay", 1536, sortingOrder: 5).ReferenceHeight = 2048;
        });
        var world = t.World;
        // This test drives its own pointer system by hand and never calls Step on the toolkit
        // world, so the measured frames hold just the input and pointer work.
        var pointer = new PointerSystem(world);
        InputFrame At(float x, float y) => new() { Pointer = new Vector2(x, y), PointerHeld = true };

        // Held still on a button: each frame walks both canvases to see whether it is still under the press.
        world.Input.Apply(At(384, 512));
        pointer.Process();
        // Built outside the measured delegate, so the cost of making an input frame cannot enter
        // the figure.
        var still = At(384, 512);
        Assert.Equal(0, AllocatedBy(() =>
        {
            world.Input.Apply(still);
            pointer.Process();
        }));

        // The idle frame ends the press on the button. Without it, the jump to 634 would continue
        // the old press instead of starting one on the tool.
        world.Input.Apply(InputFrame.Idle);
        pointer.Process();
        world.Input.Apply(At(634, 512));
        pointer.Process();
        // The tool's centre is at 384 + 250 = 634 and it is 80 wide, so 654 and 614 both lie on
        // it, and every frame moves the pointer by 40.
        InputFrame[] sway = [At(654, 512), At(614, 512)];
        var frame = 0;
        Assert.Equal(0, AllocatedBy(() =>
        {
            world.Input.Apply(sway[frame++ % 2]);
            pointer.Process();
        }));
        // At one drag a frame, the 20 warm-up frames and two batches give only 160, so reaching
        // 200 takes a third batch.
        Assert.True(world.FindFirst<DragCounter>()!.Drags >= 200);
    }

    // 1100 is past what the painter once kept on the stack, where every dab made a new array.
    [Theory]
    [InlineData(12)]
    [InlineData(1100)]
    public void A_moving_stroke_paints_and_applies_without_allocating(int r)
    {
        var picture = new Texture2D(256, 256);
        picture.Fill(new Color32(9, 8, 7, 255));
        var layer = new PaintLayer(new Texture2D(256, 256));
        layer.BeginStroke();
        var step = 0;

        Assert.Equal(0, AllocatedBy(() =>
        {
            // The dab runs right from 0 to 199 while the eraser runs left from 255 to 56, so the
            // two cross near the middle and paint is both laid down and taken away.
            var x = step++ % 200;
            layer.Dab(picture, x, 128, r);
            layer.Erase(255 - x, 128, r / 2);
            layer.Apply();
            // Taking the upload after each Apply lets every frame start with none pending, so the
            // hand-over is measured as well.
            layer.Target.TakePendingUpload();
        }));
    }

    private sealed class DragCounter : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnDrag(PointerEventData eventData) => Drags++;
    }

    private sealed class StayCounter : Component, ITriggerStay2D
    {
        public int Stays { get; private set; }

        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
