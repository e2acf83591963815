/*
 * Builds the on-screen objects of a banner or an interstitial from a creative and takes them down
 * again. Each build starts with a canvas measured in ad units, hangs the parts on it, and returns
 * the canvas root, so removing that one object removes the whole ad. Presses go straight to the ad
 * object passed in, through its click and close methods. Nothing is remembered here between calls:
 * whoever asks for a drawing has to keep the returned root and hand it to the removal step.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Ads.Network;

/// <summary>
/// Draws the network's ads. Each ad gets its own canvas above the game and below system alerts,
/// kept across scene loads, scaled like the game's layout: one ad unit is three layout units.
/// </summary>
internal static class AdArt
{
    public const string BannerName = "AdBanner";
    public const string InterstitialName = "AdInterstitial";
    public const string CloseButtonName = "AdCloseButton";
    public const string CreativeName = "AdCreative";
    public const string TestLabel = "Test Ad";

    /// <summary>
    /// The reference layout is divided by this, so sizes and font sizes below are in ad units: a
    /// width of 10 covers 30 layout units.
    /// </summary>
    private const float LayoutUnitsPerAdUnit = 3f;
    /// <summary>
    /// The interstitial takes one more than this, so it covers a banner that is still up.
    /// </summary>
    private const int SortingOrder = 9_000;

    private static readonly Color Ink = Color.FromRgb(0x2B2233);
    private static readonly Color Soft = Color.FromRgb(0x5E5468);
    private static readonly Color TestStrip = Color.FromRgb(0x1A73E8);
    private static readonly Color Shade = new(0, 0, 0, 0.55f);

    public static GameObject Banner(World world, BannerView banner, CrossPromoCreative creative, bool isTest)
    {
        var root = AdCanvas(world, "AdBannerCanvas", SortingOrder);
        // Also passed as the pivot, so the banner lies inside the screen against its edge with no
        // offset. A position other than Top goes to the bottom.
        var anchor = banner.Position == AdPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var size = new Vector2(banner.Size.Width, banner.Size.Height);
        var view = root.Child(BannerName, anchor, Vector2.Zero, size, anchor);
        view.AddImage(null, creative.Background);
        // One button serves the whole banner: the pictures laid on it are no raycast targets, nor
        // is text, so a press on them reaches this object. The background comes first because
        // AddButton would otherwise add a clear image of its own.
        view.AddButton().OnClick.AddListener(banner.Clicked);

        // The parts follow the banner's height. At 320 by 50 the icon spans 6 to 46, the texts 52
        // to 222 and the action 238 to 312, so none overlap.
        var h = size.Y;
        var icon = view.Child("AdIcon", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(h - 10f, h - 10f), new Vector2(0f, 0.5f));
        AppIcon(icon, creative, 22f);
        view.Child("AdTitle", new Vector2(0f, 0.5f), new Vector2(h + 2f, 9f), new Vector2(170f, 20f), new Vector2(0f, 0.5f))
            .AddText(creative.Title, 15f, Ink, TextAlignment.Left, bold: true);
        view.Child("AdTagline", new Vector2(0f, 0.5f), new Vector2(h + 2f, -10f), new Vector2(170f, 18f), new Vector2(0f, 0.5f))
            .AddText(creative.Tagline, 9.5f, Soft, TextAlignment.Left);
        var cta = view.Child("AdAction", new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(74f, 28f), new Vector2(1f, 0.5f));
        cta.AddImage(null, creative.Accent, raycastTarget: false);
        cta.FillChild("Label").AddText(creative.CallToAction, 11f, Color.White, TextAlignment.Center, bold: true);
        if (isTest) TestBadge(view, new Vector2(0f, 1f), new Vector2(44f, 12f), 8f);
        return root;
    }

    public static GameObject Interstitial(World world, InterstitialAd ad, CrossPromoCreative creative, bool isTest)
    {
        var root = AdCanvas(world, "AdInterstitialCanvas", SortingOrder + 1);
        var cover = root.FillChild(InterstitialName);
        // The cover catches every press, so nothing of the game can be touched under the ad.
        cover.AddImage(null, Shade);
        // The back key closes the ad as its close button does, before anything of the game under it.
        cover.AddComponent<ClosesOnBack>().Close = ad.CloseClicked;

        // Only the card reports a click; a press on the cover beside it is caught and does
        // nothing.
        var card = cover.Child(CreativeName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 600f));
        card.AddImage(null, creative.Background);
        card.AddButton().OnClick.AddListener(ad.Clicked);
        // Measured down from the card's top, the band ends at 230, the icon spans 45 to 215, the
        // title 264 to 316 and the tagline 330 to 410; the action starts at 485.
        var band = card.Child("AdBand", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(440f, 230f), new Vector2(0.5f, 1f));
        band.AddImage(null, creative.Accent.WithAlpha(0.25f), raycastTarget: false);
        AppIcon(card.Child("AdIcon", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(170f, 170f)), creative, 90f);
        card.Child("AdTitle", new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(400f, 52f))
            .AddText(creative.Title, 38f, Ink, TextAlignment.Center, bold: true);
        card.Child("AdTagline", new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(380f, 80f))
            .AddText(creative.Tagline, 22f, Soft, TextAlignment.Center);
        var cta = card.Child("AdAction", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(260f, 70f));
        cta.AddImage(null, creative.Accent, raycastTarget: false);
        cta.FillChild("Label").AddText(creative.CallToAction, 28f, Color.White, TextAlignment.Center, bold: true);
        if (isTest) TestBadge(card, new Vector2(0f, 1f), new Vector2(96f, 28f), 18f);

        // A child of the cover, not of the card, so closing stays apart from the card's click.
        var close = cover.Child(CloseButtonName, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(48f, 48f), new Vector2(1f, 1f));
        close.AddImage(null, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        close.AddButton().OnClick.AddListener(ad.CloseClicked);
        close.FillChild("Label").AddText("X", 28f, Color.White, TextAlignment.Center, bold: true);
        return root;
    }

    /// <summary>Hides first, so a new ad of the same name is the only one found before the old one goes.</summary>
    public static void Remove(GameObject? drawn)
    {
        // Null and an already destroyed drawing are both ignored, so removing twice does no harm.
        if (drawn is not { IsDestroyed: false }) return;
        drawn.SetActive(false);
        drawn.Destroy();
    }

    private static GameObject AdCanvas(World world, string name, int sortingOrder)
    {
        var canvas = world.CreateCanvas(name, ReferenceLayout.Width / LayoutUnitsPerAdUnit, sortingOrder);
        canvas.ReferenceHeight = ReferenceLayout.Height / LayoutUnitsPerAdUnit;
        // CreateCanvas fitted the canvas before the reference height was set, so it has to be
        // fitted again.
        canvas.Fit();
        // A scene load leaves the ad standing, so it has to be taken down explicitly.
        canvas.GameObject.KeepAcrossSceneLoads();
        return canvas.GameObject;
    }

    /// <summary>The promoted game's icon: its first letter on its colour.</summary>
    private static void AppIcon(GameObject icon, CrossPromoCreative creative, float letterSize)
    {
        icon.AddImage(null, creative.Accent, raycastTarget: false);
        // The title needs at least one character; the slice throws on an empty one.
        icon.FillChild("Letter").AddText(creative.Title[..1], letterSize, Color.White, TextAlignment.Center, bold: true);
    }

    private static void TestBadge(GameObject parent, Vector2 anchor, Vector2 size, float fontSize)
    {
        // The anchor doubles as the pivot, so with (0, 1) the badge sits inside the parent's top
        // left corner.
        var badge = parent.Child("AdTestBadge", anchor, Vector2.Zero, size, anchor);
        badge.AddImage(null, TestStrip, raycastTarget: false);
        badge.FillChild("Label").AddText(TestLabel, fontSize, Color.White, TextAlignment.Center, bold: true);
    }
}
