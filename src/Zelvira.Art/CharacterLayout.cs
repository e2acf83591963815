namespace Zelvira.Art;

/// <summary>
/// Where every overlay sits on the character, in the character picture's own pixel frame:
/// <see cref="Width"/> x <see cref="Height"/>, origin at the TOP-LEFT corner, y growing DOWNWARDS (like image rows).
/// An overlay picture of size W x H belongs at the rectangle of the same size given here; the engine, whose
/// origin is lower-left with y up, converts with <see cref="PixelRect.ToBottomUp"/> (pass <see cref="Height"/>).
/// "Left" means the side with the smaller x, as the viewer sees it.
/// Back-to-front order that looks right: hair back, body, dress, necklace, lips, open eyes, lenses, eye shadow,
/// eye liner, blush, lipstick, eyebrow pieces, pimples, closed eyes, face mask, eye covers, nose ring, bindi,
/// hair front, head covering, earrings (in front of a veil), sword. Tint the closed eyes with the same colour as the body so a blink
/// matches the powdered skin.
/// </summary>
public static class CharacterLayout
{
    public const int Width = 1200;
    public const int Height = 1600;
    public const int EyebrowPiecesPerSide = 5;
    public const int PimpleCount = 6;

    /// <summary>The whole frame: the body picture fills it.</summary>
    public static PixelRect Body { get; } = new(0, 0, Width, Height);

    public static PixelRect HairBack { get; } = new(180, 168, 840, 1224);

    public static PixelRect HairFront { get; } = new(290, 196, 616, 460);

    /// <summary>
    /// The figure's solid middle: head, neck and torso down to where the fade begins, drawn almost
    /// everywhere by the body or the back hair. What a player can see of her is measured on this,
    /// not on the frame, whose corners are empty.
    /// </summary>
    public static PixelRect Figure { get; } = new(330, 240, 540, 1150);

    /// <summary>The spa mask texture; the foam and cream pictures have exactly this size.</summary>
    public static PixelRect FaceMask { get; } = new(330, 240, 540, 772);

    public static PixelRect BlushLayer { get; } = new(372, 728, 456, 124);

    public static PixelRect EyeShadowLayer { get; } = new(376, 540, 448, 116);

    public static PixelRect EyeLinerLayer { get; } = new(350, 576, 500, 74);

    public static PixelRect LipstickLayer { get; } = new(510, 832, 180, 94);

    /// <summary>Both open eyes in one picture; the closed-eyes picture has the same rectangle.</summary>
    public static PixelRect EyesOpen { get; } = new(370, 566, 460, 136);

    public static PixelRect EyesClosed => EyesOpen;

    public static PixelRect Lips => LipstickLayer;

    public static PixelRect Dress { get; } = new(30, 1060, 1140, 540);

    public static PixelRect HeadCovering { get; } = new(150, 40, 900, 1000);

    public static PixelRect Necklace { get; } = new(400, 1000, 400, 340);

    public static PixelRect Bindi { get; } = new(574, 528, 52, 64);

    public static PixelRect NoseRing { get; } = new(520, 770, 90, 110);

    /// <summary>Both earrings in one picture.</summary>
    public static PixelRect Earrings { get; } = new(290, 720, 620, 260);

    public static PixelRect Sword { get; } = new(860, 560, 340, 1040);

    /// <summary>The texture rectangle of a make-up layer; its finished pictures have exactly this size.</summary>
    public static PixelRect MakeUpLayer(MakeUpLayer layer) => layer switch
    {
        Art.MakeUpLayer.Blush => BlushLayer,
        Art.MakeUpLayer.EyeShadow => EyeShadowLayer,
        Art.MakeUpLayer.EyeLiner => EyeLinerLayer,
        _ => LipstickLayer,
    };

    /// <summary>The slot of a dress-up category; every item of it has exactly this size.</summary>
    public static PixelRect Slot(DressUpCategory category) => category switch
    {
        DressUpCategory.Dress => Dress,
        DressUpCategory.HeadCovering => HeadCovering,
        DressUpCategory.Necklace => Necklace,
        DressUpCategory.Bindi => Bindi,
        DressUpCategory.NoseRing => NoseRing,
        DressUpCategory.Earrings => Earrings,
        _ => Sword,
    };

    /// <summary>The iris / coloured lens over one eye.</summary>
    public static PixelRect Lens(bool left) => left ? new(445, 605, 70, 70) : new(685, 605, 70, 70);

    /// <summary>An eye cover lying on one eye.</summary>
    public static PixelRect EyeCover(bool left) => left ? new(400, 565, 160, 150) : new(640, 565, 160, 150);

    /// <summary>Eyebrow piece <paramref name="index"/> (0 = nearest the nose) of one brow.</summary>
    public static PixelRect EyebrowPiece(bool left, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, EyebrowPiecesPerSide);
        var (from, to) = Character.FaceGeometry.BrowPieceSpan(left, index, EyebrowPiecesPerSide);
        var x = (int)MathF.Floor(from) - 3;
        return new PixelRect(x, 512, (int)MathF.Ceiling(to) + 3 - x, 68);
    }

    /// <summary>Pimple <paramref name="index"/>; every pimple picture is 44 x 44.</summary>
    public static PixelRect Pimple(int index)
    {
        var p = Character.FaceGeometry.Pimples[index];
        return new PixelRect((int)p.X - 22, (int)p.Y - 22, 44, 44);
    }
}
