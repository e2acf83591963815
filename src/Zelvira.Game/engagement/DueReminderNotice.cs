/*
 * Builds a temporary canvas with one card per reminder, stacked downwards from the top of the
 * screen. Show creates the canvas, puts the component on its root object and fills in the cards;
 * Start then sets the timer that closes it. A tap and the timer both end in Dismiss, which
 * destroys that root and with it the whole notice.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Shows, over the home screen, the reminders that fired while the game was closed, the way a
/// phone lists them at the top of the screen. A tap or a few seconds put the notice away; it
/// belongs to the scene it was shown in.
/// </summary>
internal sealed class DueReminderNotice : Component
{
    public const string NoticeName = "ReminderNotice";
    private const float ShowSeconds = 8f;
    private const float CardWidth = 1400f;
    private const float CardHeight = 230f;

    private static readonly Color Card = new(0.98f, 0.98f, 0.99f, 0.97f);
    private static readonly Color TitleInk = Color.FromRgb(0x1F1A24);
    private static readonly Color BodyInk = Color.FromRgb(0x4A4352);

    /// <summary>The reminders shown, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Reminders { get; private set; } = [];

    /// <summary>
    /// Cards follow the order of the list as given; nothing is sorted here. An empty list still
    /// creates the canvas and its timer, only with no cards.
    /// </summary>
    public static DueReminderNotice Show(World world, IReadOnlyList<ScheduledNotification> reminders)
    {
        var canvas = world.CreateCanvas("ReminderNoticeCanvas", ReferenceLayout.Width, sortingOrder: 8_000);
        canvas.ReferenceHeight = ReferenceLayout.Height;
        canvas.Fit();
        var root = canvas.GameObject;
        var notice = root.AddComponent<DueReminderNotice>();
        notice.Reminders = reminders;
        // The height allows 230 for each card plus a gap of 20, so two reminders give 500.
        // AddCard's offsets must use the same step, or the cards and the tappable area drift
        // apart.
        var list = root.Child(NoticeName, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(CardWidth, (CardHeight + 20f) * reminders.Count), new Vector2(0.5f, 1f));
        // This invisible image spans the list to catch taps for the button; the card images turn
        // raycasts off so that they don't take them.
        list.AddImage(null, Color.Clear);
        list.AddButton().OnClick.AddListener(notice.Dismiss);
        // Offsets run downwards from the list's top edge: 0, -250, -500.
        for (var i = 0; i < reminders.Count; i++)
            AddCard(list, reminders[i], -i * (CardHeight + 20f));
        return notice;
    }

    protected override void Start() => Invoke(Dismiss, ShowSeconds);

    public void Dismiss()
    {
        // A tap can come before the timer runs out, so a second call must find the object already
        // destroyed and do nothing.
        if (!GameObject.IsDestroyed) GameObject.Destroy();
    }

    private static void AddCard(GameObject list, ScheduledNotification reminder, float y)
    {
        var card = list.Child("ReminderCard", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(CardWidth, CardHeight), new Vector2(0.5f, 1f));
        card.AddImage(null, Card, raycastTarget: false);
        // The icon ends at 40 + 130 = 170 from the left edge, which leaves 30 before the title and
        // text at 200.
        var icon = card.Child("ReminderIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(130f, 130f), new Vector2(0f, 0.5f));
        icon.AddImage(null, reminder.IconColour, raycastTarget: false);
        Bell(icon);
        card.Child("ReminderTitle", new Vector2(0f, 1f), new Vector2(200f, -36f), new Vector2(900f, 60f), new Vector2(0f, 1f))
            .AddText(reminder.Title, 46f, TitleInk, TextAlignment.Left, bold: true);
        card.Child("ReminderTime", new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(320f, 60f), new Vector2(1f, 1f))
            .AddText(Texts.DayMonthTimeOf(reminder.FireAt, Languages.For(list.World).Current), 34f, BodyInk, TextAlignment.Right);
        card.Child("ReminderText", new Vector2(0f, 1f), new Vector2(200f, -104f), new Vector2(1160f, 100f), new Vector2(0f, 1f))
            .AddText(reminder.Text, 38f, BodyInk, TextAlignment.Left);
    }

    /// <summary>A bell drawn from plain shapes: dome, body, rim and clapper.</summary>
    private static void Bell(GameObject icon)
    {
        // Offsets are from the icon's middle, positive upwards, so the dome sits at 30 and the
        // clapper lowest at -36.
        var white = Color.White;
        icon.Child("Dome", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(36f, 18f)).AddImage(null, white, raycastTarget: false);
        icon.Child("Body", new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(56f, 40f)).AddImage(null, white, raycastTarget: false);
        icon.Child("Rim", new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(80f, 12f)).AddImage(null, white, raycastTarget: false);
        icon.Child("Clapper", new Vector2(0.5f, 0.5f), new Vector2(0f, -36f), new Vector2(18f, 14f)).AddImage(null, white, raycastTarget: false);
    }
}
