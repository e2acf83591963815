namespace Zelvira.Game.Spa;

/// <summary>The tags the spa scene gives its tools and face features, so an overlap can tell what it touched.</summary>
internal static class SpaTags
{
    /// <summary>The pimple remover and every pimple.</summary>
    public const string Pimple = "Pimple";

    /// <summary>The steamer.</summary>
    public const string Steam = "Steam";

    /// <summary>The tweezers and every eyebrow piece.</summary>
    public const string EyeBrow = "EyeBrow";

    /// <summary>The cotton and the body it powders.</summary>
    public const string Powder = "Powder";

    /// <summary>The face mask the shower washes off (the shower carries it too).</summary>
    public const string Shower = "Shower";

    /// <summary>A brush that a finger drags directly.</summary>
    public const string Brush = "Brush";
}
