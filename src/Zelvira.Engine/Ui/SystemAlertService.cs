using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Shows alerts the way a phone's system dialog looks: the game dimmed behind, a white card with
/// a bold title, the message and text buttons at the bottom right. The first button sits on the
/// right, as the positive answer does on a phone. Buttons are named AlertButton0 and AlertButton1.
/// Alerts stay up across scene loads until answered.
/// </summary>
public sealed class SystemAlertService(World world) : INativeDialogService
{
    /// <summary>
    /// The alert's own reference size, a phone's screen; it meets the window by the one layout
    /// rule, so the card keeps its look, and fits, on a window of any shape.
    /// </summary>
    private const float LayoutWidth = 768f;
    private const float LayoutHeight = 1024f;
    private const float CardWidth = 620f;
    private static readonly Color Dim = new(0, 0, 0, 0.5f);
    private static readonly Color Card = new(0.98f, 0.98f, 0.98f, 1f);
    private static readonly Color TitleColour = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Color MessageColour = new(0.33f, 0.33f, 0.36f, 1f);
    private static readonly Color Accent = new(0.0f, 0.47f, 0.42f, 1f);

    private readonly List<NativeAlert> open = [];
    private int shown;

    /// <summary>The alerts waiting for an answer, oldest first.</summary>
    public IReadOnlyList<NativeAlert> Open => open;

    public NativeAlert? ShowAlert(string title, string message, IReadOnlyList<string> buttons)
    {
        var alert = new NativeAlert(title, message, buttons);
        var canvas = world.CreateCanvas("SystemAlert", LayoutWidth, sortingOrder: 10_000 + shown++);
        canvas.ReferenceHeight = LayoutHeight;
        canvas.Fit();
        canvas.GameObject.KeepAcrossSceneLoads();
        Build(canvas.GameObject, alert);
        open.Add(alert);
        alert.Closed += () =>
        {
            open.Remove(alert);
            canvas.GameObject.Destroy();
        };
        world.Services.Log.Info($"alert shown: {title}");
        return alert;
    }

    private static void Build(GameObject root, NativeAlert alert)
    {
        // The dim layer catches every press so nothing behind the alert can be touched.
        root.FillChild("AlertBlocker").AddImage(null, Dim);
        var lines = Math.Max(1, (int)MathF.Ceiling(alert.Message.Length / 34f));
        var messageHeight = lines * 38f;
        var height = 70f + 48f + 24f + messageHeight + 64f + 40f;
        var card = root.Child("AlertCard", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        card.AddImage(null, Card);
        card.Child("AlertTitle", new Vector2(0.5f, 1f), new Vector2(0, -70f), new Vector2(CardWidth - 96f, 48f), new Vector2(0.5f, 0.5f))
            .AddText(alert.Title, 34f, TitleColour, TextAlignment.Left, bold: true);
        card.Child("AlertMessage", new Vector2(0.5f, 1f), new Vector2(0, -70f - 24f - 24f), new Vector2(CardWidth - 96f, messageHeight), new Vector2(0.5f, 1f))
            .AddText(alert.Message, 28f, MessageColour, TextAlignment.Left);
        var x = (CardWidth / 2f) - 32f;
        for (var i = 0; i < alert.Buttons.Count; i++)
        {
            var label = alert.Buttons[i];
            var width = Math.Max(96f, (label.Length * 17f) + 40f);
            var index = i;
            var b = card.Child($"AlertButton{i}", new Vector2(0.5f, 0f), new Vector2(x, 52f), new Vector2(width, 64f), new Vector2(1f, 0.5f));
            b.AddImage(null, Color.Clear);
            b.AddButton().OnClick.AddListener(() => alert.Complete(index));
            b.FillChild("Label").AddText(label, 28f, Accent, TextAlignment.Center, bold: true);
            x -= width + 12f;
        }
    }
}
