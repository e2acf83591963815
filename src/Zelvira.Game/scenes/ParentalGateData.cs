using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Language;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The grown-ups' gate over the game: a dimmed game behind a card that asks its question, the
/// padlock to hold inside a ring of beads (GateHold), or a sum in words with four numbers
/// (GateAnswer0…GateAnswer3), and a close button. Everything beside the answers says no.
/// </summary>
internal static class ParentalGateData
{
    /// <summary>Over the ads, under the system prompts, which may come up over the gate.</summary>
    public const int SortingOrder = 9_500;

    public const int BeadCount = 24;

    private static readonly Color Dim = new(0.16f, 0.05f, 0.14f, 0.62f);
    private static readonly Vector2 CardSize = new(1160, 1240);
    private static readonly Vector2 HoldCentre = new(0, -110);
    private const float RingRadius = 300;

    public static ParentalGateView Build(World world, GameAssets assets, ParentalGate gate)
    {
        var canvas = world.CreateCanvas("ParentalGateCanvas", LayoutWidth, SortingOrder);
        canvas.ReferenceHeight = LayoutHeight;
        canvas.Fit();
        var root = canvas.GameObject;
        root.KeepAcrossSceneLoads();
        root.AddComponent<ClosesOnBack>().Close = gate.Decline;
        var view = root.AddComponent<ParentalGateView>();

        // A press anywhere but on the question's own controls is a no.
        var blocker = root.FillChild("GateBlocker");
        blocker.AddImage(null, Dim);
        blocker.AddComponent<PointerEvents>().OnClick.AddListener(gate.Decline);
        var card = Picture(root, "GateCard", assets.Sprite(ShellArtKeys.Panel), Centre, Vector2.Zero, CardSize, raycastTarget: true).GameObject;
        card.AddComponent<PointerEvents>().OnClick.AddListener(gate.Decline);
        Label(card, "GateTitle", Texts.GateTitle, 80, Top, new Vector2(0, -128), new Vector2(660, 130));

        if (gate.Sum is { } sum) AddSum(card, assets, gate, sum);
        else view.Beads = AddHold(card, assets, gate);
        view.ShowFill(0);

        var close = card.Child("GateCloseButton", TopRight, new Vector2(-120, -120), new Vector2(160, 160));
        close.AddImage(assets.Sprite(ShellArtKeys.CloseButton));
        close.AddButton().OnClick.AddListener(gate.Decline);
        return view;
    }

    private static Image[] AddHold(GameObject card, GameAssets assets, ParentalGate gate)
    {
        Translate(Label(card, "GatePrompt", "", 50, Top, new Vector2(0, -300), new Vector2(1040, 100)), Texts.GateHold, ParentalGate.HoldSeconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        var beads = new Image[BeadCount];
        var bead = assets.Sprite(GateArtKeys.Bead);
        for (var i = 0; i < BeadCount; i++)
        {
            // Clockwise from the top, as a clock's hand goes.
            var angle = i * MathF.Tau / BeadCount;
            var at = HoldCentre + (RingRadius * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
            beads[i] = Picture(card, $"GateBead{i}", bead, Centre, at, new Vector2(64, 64));
        }

        var hold = card.Child("GateHold", Centre, HoldCentre, new Vector2(400, 400));
        hold.AddImage(assets.Sprite(GateArtKeys.HoldButton));
        hold.AddButton();
        hold.AddComponent<GateHoldButton>().Gate = gate;
        return beads;
    }

    private static void AddSum(GameObject card, GameAssets assets, ParentalGate gate, GateSum sum)
    {
        Label(card, "GatePrompt", Texts.GateWhatIs, 62, Top, new Vector2(0, -300), new Vector2(1040, 100));
        Label(card, "GateQuestion", sum.WordsIn(Languages.For(card.World).Current) + "?", 96, Top, new Vector2(0, -450), new Vector2(1080, 150));
        var dot = assets.Sprite(ShellArtKeys.PageDotOn);
        for (var i = 0; i < sum.Answers.Count; i++)
        {
            var answer = card.Child($"GateAnswer{i}", Centre, new Vector2((i - 1.5f) * 265, -200), new Vector2(230, 230));
            answer.AddImage(dot);
            answer.AddButton().OnClick.Bind(gate.Answer, i);
            Label(answer, $"GateAnswer{i}Label", sum.Answers[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 96, Centre, Vector2.Zero, new Vector2(230, 230), Cream)
                .Outline = null;
        }
    }
}
