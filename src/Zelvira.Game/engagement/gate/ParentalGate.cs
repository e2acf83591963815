using Zelvira.Engine.Core;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// The grown-ups' gate in front of everything that leaves the game. While it is on, a request to
/// leave opens it over the game with one of two questions drawn at random: hold a button for
/// <see cref="HoldSeconds"/> while a ring fills, or pick the total of a sum written in words. The
/// right answer carries on with what was asked; a wrong answer, an answer given before the sum
/// could be read, a tap beside the question, the close button or the back key close it quietly
/// and nothing leaves. One gate serves each run: it
/// is a system of the run's world, and whether it is on is kept in the preferences
/// (<see cref="SettingKey"/>), so a settings screen shows and changes it through
/// <see cref="IsOn"/>, <see cref="TurnOn"/> and <see cref="AskToTurnOff"/>.
/// </summary>
public sealed class ParentalGate : IWorldSystem
{
    public const float HoldSeconds = 2f;

    /// <summary>
    /// How long a sum is up before an answer counts. A grown-up needs longer to read it; an answer
    /// sooner is a tap in passing (a child drumming on the screen) and says no.
    /// </summary>
    public const float ReadingSeconds = 1f;

    /// <summary>The preference that says whether the gate is on: "on" or "off"; missing means on.</summary>
    public const string SettingKey = "ParentalGate";

    private World? world;
    private Func<ParentalGate, ParentalGateView>? build;
    private Random random = new();
    private Func<bool>? carryOn;
    private ParentalGateView? view;
    private bool holding;
    private bool warnedAboutSetting;
    private double openedAt;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    /// <summary>True while the gate is shown and waiting for an answer.</summary>
    public bool IsOpen => view is { IsDestroyed: false };

    /// <summary>The question of the gate open now, or of the last one.</summary>
    public GateKind Kind { get; private set; }

    /// <summary>The sum of the gate open now when it asks one; null for the held button.</summary>
    public GateSum? Sum { get; private set; }

    /// <summary>How long the hold button has been held without letting go.</summary>
    public float HeldSeconds { get; private set; }

    /// <summary>Raised when the gate is switched on or off.</summary>
    public event Action? Switched;

    /// <summary>The gate of a running world, made on first use.</summary>
    public static ParentalGate For(World world)
    {
        var gate = world.System<ParentalGate>();
        gate.world ??= world;
        return gate;
    }

    /// <summary>How the gate is drawn, and the seed of its chances (a replayed script meets the same gates every time).</summary>
    internal void Attach(Func<ParentalGate, ParentalGateView> builder, int? seed)
    {
        build = builder;
        random = seed is { } s ? new Random(s) : new Random();
    }

    private World World => world ?? throw new InvalidOperationException("the gate is not attached to a world");

    /// <summary>Whether leaving the game asks the gate first. A stored value that is neither on nor off counts as on.</summary>
    public bool IsOn
    {
        get
        {
            var stored = World.Services.Store.GetString(SettingKey, "on");
            if (stored is "on") return true;
            if (stored is "off") return false;
            if (!warnedAboutSetting) World.Services.Log.Warning($"the preference {SettingKey} holds '{stored}', neither on nor off: the gate stays on");
            warnedAboutSetting = true;
            return true;
        }
    }

    /// <summary>Switches the gate on; no question is needed to make the game safer.</summary>
    public void TurnOn() => Store(true);

    /// <summary>Switches the gate off, but only once the gate itself has been passed.</summary>
    public void AskToTurnOff()
    {
        if (!IsOn) return;
        Ask("turning the gate off", () =>
        {
            Store(false);
            return true;
        });
    }

    /// <summary>
    /// Asks before leaving the game for <paramref name="what"/>. With the gate off the leaving
    /// happens at once and its own answer is returned. Otherwise the gate opens and true says it has
    /// the request; <paramref name="leave"/> runs once the gate is passed. False when a gate is
    /// already open: the second request is dropped.
    /// </summary>
    public bool Ask(string what, Func<bool> leave)
    {
        if (!IsOn) return leave();
        var log = World.Services.Log;
        if (IsOpen || build == null)
        {
            log.Warning($"parental gate: {what} is not asked for, a gate is {(build == null ? "not ready" : "already open")}");
            return false;
        }

        carryOn = leave;
        Kind = random.Next(2) == 0 ? GateKind.Hold : GateKind.Sum;
        Sum = Kind == GateKind.Sum ? GateSum.Draw(random) : null;
        HeldSeconds = 0;
        holding = false;
        openedAt = World.Time.UnscaledTime;
        view = build(this);
        log.Info(Sum is { } sum
            ? $"parental gate before {what}: \"{sum.Words}\", answered by GateAnswer{sum.RightAnswer}"
            : $"parental gate before {what}: hold GateHold for {HoldSeconds:0.#} s");
        return true;
    }

    /// <summary>The hold button is pressed; the ring fills from empty.</summary>
    internal void HoldDown()
    {
        if (!IsOpen || Kind != GateKind.Hold) return;
        holding = true;
        HeldSeconds = 0;
    }

    /// <summary>The hold button is let go before the ring was full: it empties, and the gate waits on.</summary>
    internal void HoldUp()
    {
        holding = false;
        HeldSeconds = 0;
        view?.ShowFill(0);
    }

    /// <summary>One of the four numbers is chosen.</summary>
    internal void Answer(int index)
    {
        if (!IsOpen || Sum is not { } sum) return;
        if (World.Time.UnscaledTime - openedAt < ReadingSeconds - 1e-4) Close("answered before the sum could be read");
        else if (index == sum.RightAnswer) Pass();
        else Close("a wrong answer");
    }

    /// <summary>Closes the gate as a no: nothing leaves the game, and nothing is said.</summary>
    public void Decline()
    {
        if (IsOpen) Close("declined");
    }

    public void Step(World running, float deltaSeconds)
    {
        if (!holding || !IsOpen) return;
        HeldSeconds += deltaSeconds;
        view!.ShowFill(Math.Clamp(HeldSeconds / HoldSeconds, 0, 1));
        if (HeldSeconds >= HoldSeconds - 1e-4f) Pass();
    }

    private void Pass()
    {
        var leave = carryOn;
        TakeDown();
        World.Services.Log.Info("parental gate passed");
        leave?.Invoke();
    }

    private void Close(string why)
    {
        TakeDown();
        World.Services.Log.Info($"parental gate closed: {why}");
    }

    private void TakeDown()
    {
        holding = false;
        carryOn = null;
        view?.GameObject.Destroy();
        view = null;
    }

    private void Store(bool on)
    {
        var store = World.Services.Store;
        store.SetString(SettingKey, on ? "on" : "off");
        store.Save();
        World.Services.Log.Info($"parental gate switched {(on ? "on" : "off")}");
        Switched?.Invoke();
    }
}
