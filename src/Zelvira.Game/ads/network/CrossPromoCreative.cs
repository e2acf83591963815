using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Ads.Network;

/// <summary>One of the studio's own ads for its other games.</summary>
internal sealed record CrossPromoCreative(string Title, string Tagline, string CallToAction, Color Background, Color Accent)
{
    /// <summary>The ads the network rotates through, one per load.</summary>
    public static readonly IReadOnlyList<CrossPromoCreative> All =
    [
        new("Petal Pop Salon", "Nails, henna and glitter, all in your hands", "PLAY FREE", Color.FromRgb(0xFFE3F1), Color.FromRgb(0xE0457B)),
        new("Moonlit Bakery", "Bake, frost and serve the sweetest cakes", "INSTALL", Color.FromRgb(0xFFF1D6), Color.FromRgb(0xD9822B)),
        new("Starlight Stylist", "Dress the runway stars for the big night", "PLAY NOW", Color.FromRgb(0xE6E4FF), Color.FromRgb(0x6A4FD8)),
    ];
}
