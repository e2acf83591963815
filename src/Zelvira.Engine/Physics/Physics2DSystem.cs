using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Physics;

/// <summary>
/// Each frame, before the components' Update: moves the rigid bodies, then finds which colliders
/// overlap and tells both objects' components — enter when a pair starts touching, stay in every
/// frame it touches (the first included), exit when it parts or one collider stops taking part
/// (switched off, hidden, destroyed, its body not simulated). Each pair hears each event at most
/// once per frame. Colliders and bodies sign themselves up when enabled.
/// </summary>
public sealed class Physics2DSystem : IWorldSystem
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> taking = [];
    private readonly List<Rigidbody2D?> takingBodies = [];
    private readonly List<ColliderShape> shapes = [];
    private readonly Dictionary<(Collider2D A, Collider2D B), long> contacts = [];
    private readonly List<(Collider2D A, Collider2D B)> began = [];
    private readonly List<(Collider2D A, Collider2D B)> touching = [];
    private readonly List<(Collider2D A, Collider2D B)> ended = [];
    private long step;

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>Acceleration of dynamic bodies in world units per second squared; the default suits a canvas of one unit per pixel.</summary>
    public Vector2 Gravity { get; set; } = new(0, -981f);

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => contacts.Count;

    public void Step(World world, float deltaSeconds)
    {
        step++;
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSimulating) bodies[i].Integrate(Gravity, dt);

        Collect();
        FindPairs();

        foreach (var (key, seen) in contacts)
            if (seen != step) ended.Add(key);
        foreach (var key in ended) contacts.Remove(key);

        for (var i = 0; i < began.Count; i++) Deliver(world, began[i], Event.Enter);
        for (var i = 0; i < touching.Count; i++) Deliver(world, touching[i], Event.Stay);
        for (var i = 0; i < ended.Count; i++) Deliver(world, ended[i], Event.Exit);
        began.Clear();
        touching.Clear();
        ended.Clear();
    }

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    internal void Add(Rigidbody2D b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b) => bodies.Remove(b);

    private void Collect()
    {
        taking.Clear();
        takingBodies.Clear();
        shapes.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled) continue;
            var body = c.AttachedRigidbody;
            if (body is { IsSimulating: false }) continue;
            taking.Add(c);
            takingBodies.Add(body);
            shapes.Add(c.GetShape());
        }
    }

    private void FindPairs()
    {
        for (var i = 0; i < taking.Count; i++)
        {
            for (var j = i + 1; j < taking.Count; j++)
            {
                var a = taking[i];
                var b = taking[j];
                var bodyA = takingBodies[i];
                var bodyB = takingBodies[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (bodyA == null && bodyB == null) continue;
                if (a.GameObject == b.GameObject || (bodyA != null && bodyA == bodyB)) continue;
                if (!ShapeOverlap.Test(shapes[i], shapes[j])) continue;

                var key = a.Order < b.Order ? (a, b) : (b, a);
                if (!contacts.ContainsKey(key)) began.Add(key);
                contacts[key] = step;
                touching.Add(key);
            }
        }
    }

    private static void Deliver(World world, (Collider2D A, Collider2D B) pair, Event kind)
    {
        Tell(world, pair.A.GameObject, pair.B, kind);
        Tell(world, pair.B.GameObject, pair.A, kind);
    }

    private static void Tell(World world, GameObject target, Collider2D other, Event kind)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Event.Enter when c is ITriggerEnter2D h:
                        h.OnTriggerEnter2D(other);
                        break;
                    case Event.Stay when c is ITriggerStay2D h:
                        h.OnTriggerStay2D(other);
                        break;
                    case Event.Exit when c is ITriggerExit2D h:
                        h.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception e) when (!world.RethrowErrors)
            {
                world.ReportError(e, $"{c.GetType().Name}.OnTrigger{kind}2D on {target.Name}");
            }
        }
    }

    private enum Event
    {
        Enter,
        Stay,
        Exit,
    }
}
