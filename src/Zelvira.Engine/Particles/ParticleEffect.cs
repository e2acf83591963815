using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Particles;

/// <summary>
/// A burst or stream of small images flying out of the object's pivot. Particles are child
/// objects with an <see cref="Image"/>, taken from a pool that grows up to
/// <see cref="MaxParticles"/> and is then reused, so the renderer draws them like any image.
/// Randomness comes from a <see cref="Random"/> seeded with <see cref="Seed"/>. Positions,
/// speeds and gravity are in the object's local units; angles in degrees, 90 pointing up.
/// Hiding the object clears its particles.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = [];
    private GameObject[] objects = [];
    private Image[] images = [];
    private int pooled;
    private Random random = new(0);
    private int seed;
    private bool emitting;
    private float elapsed;
    private float toEmit;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle (with its burst) when one ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays whenever the object becomes shown and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second emitted during a cycle.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float StartSpeedMin { get; set; } = 100f;
    public float StartSpeedMax { get; set; } = 200f;

    /// <summary>The middle of the emission cone, in degrees (0 right, 90 up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Acceleration in local units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Side of a particle's square at birth and at death, in local units.</summary>
    public float StartSize { get; set; } = 20f;

    public float EndSize { get; set; } = 20f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public Sprite? Sprite { get; set; }

    /// <summary>The pool's size: no more particles than this live at once.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Seeds the random numbers; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    /// <summary>Emitting, or particles still flying.</summary>
    public bool IsPlaying => emitting || AliveCount > 0;

    /// <summary>Within a cycle; false once a non-looping effect's duration has passed or it was stopped.</summary>
    public bool IsEmitting => emitting;

    public int AliveCount { get; private set; }

    /// <summary>Starts a cycle from its beginning with its burst; particles already flying fly on.</summary>
    public void Play()
    {
        emitting = true;
        elapsed = 0f;
        toEmit = 0f;
        Burst();
    }

    /// <summary>Stops emitting; flying particles live out their time unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every flying particle at once.</summary>
    public void Clear()
    {
        for (var i = 0; i < pooled; i++) Kill(i);
        HidePool();
    }

    protected internal override void Awake()
    {
        random = new Random(seed);
        AdoptCopiedParticles();
    }

    protected internal override void OnEnable()
    {
        World.System<ParticleEffectSystem>().Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        World.System<ParticleEffectSystem>().Remove(this);
        Stop(clear: true);
    }

    protected override void OnCloned()
    {
        particles = [];
        objects = [];
        images = [];
        pooled = 0;
        AliveCount = 0;
        random = new Random(seed);
    }

    internal void Simulate(float dt)
    {
        if (emitting)
        {
            elapsed += dt;
            if (EmissionRate > 0 && !IsStill)
            {
                toEmit += EmissionRate * dt;
                while (toEmit >= 1f)
                {
                    toEmit -= 1f;
                    Emit();
                }
            }

            if (elapsed >= Duration)
            {
                if (Loop)
                {
                    elapsed -= Duration;
                    Burst();
                }
                else
                {
                    emitting = false;
                }
            }
        }

        for (var i = 0; i < pooled; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                Kill(i);
                continue;
            }

            if (!p.Still)
            {
                p.Velocity += Gravity * dt;
                p.Position += p.Velocity * dt;
            }

            Show(i);
        }

        if (!emitting && AliveCount == 0) HidePool();
    }

    private void Burst()
    {
        if (IsStill)
        {
            if (BurstCount > 0) EmitGlint();
            return;
        }

        for (var i = 0; i < BurstCount; i++) Emit();
    }

    /// <summary>The glint a still burst is: half a particle's size at birth, standing where the burst starts.</summary>
    public float GlintSize => 0.5f * MathF.Max(StartSize, EndSize);

    private bool IsStill => World.System<ParticleEffectSystem>().Still;

    private void EmitGlint()
    {
        var slot = FreeSlot();
        if (slot < 0) return;
        particles[slot] = new Particle { Lifetime = MathF.Max(0.0001f, Lifetime), Alive = true, Still = true };
        AliveCount++;
        images[slot].Sprite = Sprite;
        Show(slot);
        if (!objects[slot].ActiveSelf) objects[slot].SetActive(true);
    }

    private void Emit()
    {
        var slot = FreeSlot();
        if (slot < 0) return;
        var angle = (Direction + ((random.NextSingle() - 0.5f) * SpreadAngle)) * MathF.PI / 180f;
        var speed = StartSpeedMin + ((StartSpeedMax - StartSpeedMin) * random.NextSingle());
        particles[slot] = new Particle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(0.0001f, Lifetime),
            Alive = true,
        };
        AliveCount++;
        images[slot].Sprite = Sprite;
        Show(slot);
        if (!objects[slot].ActiveSelf) objects[slot].SetActive(true);
    }

    private int FreeSlot()
    {
        for (var i = 0; i < pooled; i++)
            if (!particles[i].Alive) return i;
        if (pooled >= MaxParticles) return -1;
        var o = GameObject.CreateChild("Particle");
        o.AddComponent<ParticleSprite>();
        Register(o, o.AddComponent<Image>());
        return pooled - 1;
    }

    private void Register(GameObject o, Image image)
    {
        EnsureCapacity();
        image.RaycastTarget = false;
        o.Transform.AnchorMin = o.Transform.AnchorMax = o.Transform.Pivot = new Vector2(0.5f, 0.5f);
        objects[pooled] = o;
        images[pooled] = image;
        particles[pooled] = default;
        pooled++;
        o.SetActive(false);
    }

    private void EnsureCapacity()
    {
        if (pooled < particles.Length) return;
        var size = Math.Max(Math.Max(8, MaxParticles), pooled + 1);
        Array.Resize(ref particles, size);
        Array.Resize(ref objects, size);
        Array.Resize(ref images, size);
    }

    private void Show(int i)
    {
        ref var p = ref particles[i];
        var t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        var size = p.Still ? GlintSize : StartSize + ((EndSize - StartSize) * t);
        var tr = objects[i].Transform;
        tr.LocalPosition = new Vector3(p.Position, 0f);
        tr.SizeDelta = new Vector2(size, size);
        images[i].Color = new Color(
            StartColor.R + ((EndColor.R - StartColor.R) * t),
            StartColor.G + ((EndColor.G - StartColor.G) * t),
            StartColor.B + ((EndColor.B - StartColor.B) * t),
            StartColor.A + ((EndColor.A - StartColor.A) * t));
    }

    // A dead particle stays shown but clear (the renderer skips it): showing and hiding objects
    // is far dearer than a colour, and a steady stream reuses the slot soon.
    private void Kill(int i)
    {
        if (!particles[i].Alive) return;
        particles[i].Alive = false;
        AliveCount--;
        images[i].Color = Color.Clear;
    }

    /// <summary>Hides the pool once nothing flies, so an idle effect costs the renderer nothing.</summary>
    private void HidePool()
    {
        for (var i = 0; i < pooled; i++)
            if (!particles[i].Alive && objects[i].ActiveSelf) objects[i].SetActive(false);
    }

    /// <summary>A copy of an effect brings copies of the pooled children along; reuse them instead of leaking them.</summary>
    private void AdoptCopiedParticles()
    {
        if (pooled > 0) return;
        for (var i = 0; i < GameObject.ChildCount; i++)
        {
            var child = GameObject.GetChild(i);
            if (child.GetComponent<ParticleSprite>() == null || child.GetComponent<Image>() is not { } image) continue;
            if (pooled >= MaxParticles) break;
            Register(child, image);
        }
    }
}
