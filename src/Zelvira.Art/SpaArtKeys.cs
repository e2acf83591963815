namespace Zelvira.Art;

/// <summary>The seven spa tools, in the order of the tool panel.</summary>
public enum SpaTool
{
    Soap,
    Shower,
    Brush,
    Steam,
    PimpleRemover,
    EyeBrowRemover,
    Cotton,
}

/// <summary>Names of the spa pictures.</summary>
public static class SpaArtKeys
{
    /// <summary>The complete foam over the face; the size of <see cref="CharacterLayout.FaceMask"/>.</summary>
    public const string Foam = "spa/foam";

    /// <summary>The complete cream over the face; the size of <see cref="CharacterLayout.FaceMask"/>.</summary>
    public const string Cream = "spa/cream";

    public const string Pimple = "spa/pimple";                    // 44 x 44
    public const string PimpleSteamed = "spa/pimple_steamed";     // 44 x 44
    public const string ShowerWater = "spa/effect_shower_water";  // 300 x 420, hangs below the shower's head
    public const string SteamVapour = "spa/effect_steam_vapour";  // 360 x 360
    public const string CottonPowder = "spa/effect_cotton_powder"; // 260 x 260
    public const string PluckFlash = "spa/eyebrow_remover_pluck"; // 300 x 300, replaces the tool for a moment

    /// <summary>An eye cover lying on the eye; the size of <see cref="CharacterLayout.EyeCover"/>.</summary>
    public static string EyeCoverOnEye(bool left) => left ? "spa/eye_cover_on_left" : "spa/eye_cover_on_right";

    /// <summary>An eye cover waiting in its place beside the face (160 x 160).</summary>
    public static string EyeCoverResting(bool left) => left ? "spa/eye_cover_rest_left" : "spa/eye_cover_rest_right";

    /// <summary>The movable tool that follows the finger (300 x 300; see <see cref="SpaToolTips"/>).</summary>
    public static string Tool(SpaTool tool) => "spa/tool_" + tool.ToString().ToLowerInvariant();

    /// <summary>The tool's resting icon in the panel (200 x 200).</summary>
    public static string ToolIcon(SpaTool tool) => "spa/icon_" + tool.ToString().ToLowerInvariant();
}

/// <summary>Working points of the spa tools, in the tool picture's frame (origin top-left, y down).</summary>
public static class SpaToolTips
{
    public const int ToolSize = 300;

    /// <summary>The pixel of the 300 x 300 tool picture that does the work (the tip to put under the finger).</summary>
    public static (int X, int Y) Tip(SpaTool tool) => tool switch
    {
        SpaTool.Soap => (150, 190),
        SpaTool.Brush => (84, 232),
        SpaTool.Shower => (96, 226),
        SpaTool.Steam => (150, 70),
        SpaTool.PimpleRemover => (64, 244),
        SpaTool.EyeBrowRemover => (60, 250),
        SpaTool.Cotton => (150, 170),
        _ => (150, 150),
    };
}
