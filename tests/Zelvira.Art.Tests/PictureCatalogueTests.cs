/*
 * Checks the picture catalogue from both ends: each key ArtBook lists must yield a picture of the
 * right size with visible paint, and each key the game's key classes can build must be in ArtBook.
 * The expected size comes from ExpectedSize, which goes by the shape of the key and hands what it
 * can't place to SlotSize, which goes by the character layout. Other tests cover refusal of
 * unknown names, repeatable drawing and the cache's single instance per key.
 */
namespace Zelvira.Art.Tests;

public class PictureCatalogueTests
{
    /// <summary>
    /// Ordinal sorting gives the cases the same order whatever order the keys are stored in and
    /// whatever the machine's culture.
    /// </summary>
    public static TheoryData<string> AllKeys() => new(ArtBook.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_picture_has_its_expected_size_and_visible_paint(string key)
    {
        var image = ArtBook.Get(key);
        var expected = ExpectedSize(key);
        // A null size means no rule knows the key, so the size check is skipped and just the
        // buffer length and paint checks apply. A new kind of picture needs a rule in ExpectedSize
        // or SlotSize before its size is held to anything.
        if (expected is { } size) Assert.Equal(size, (image.Width, image.Height));
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);

        // Not blank: a reasonable share of the picture carries paint (tiny jewels still cover some pixels).
        var painted = Pixels.CountPainted(image, 16);
        // The floor is 60 pixels for a picture of 600 pixels or more, and a tenth of the area
        // below that. A 44 by 44 pimple has 1936 pixels, a tenth of which is 193, so 60 applies.
        Assert.True(painted >= Math.Min(60, image.Width * image.Height / 10), $"{key} has only {painted} painted pixels");
    }

    [Fact]
    public void Catalogue_holds_every_required_asset()
    {
        foreach (var layer in Enum.GetValues<MakeUpLayer>())
        {
            Assert.True(ArtBook.Contains(MakeUpArtKeys.Eraser(layer)));
            for (var c = 0; c < MakeUpArtKeys.ColoursPerLayer; c++)
            {
                Assert.True(ArtBook.Contains(MakeUpArtKeys.Layer(layer, c)));
                Assert.True(ArtBook.Contains(MakeUpArtKeys.Brush(layer, c)));
                Assert.True(ArtBook.Contains(MakeUpArtKeys.PaletteButton(layer, c)));
            }
        }

        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            Assert.True(ArtBook.Contains(DressUpArtKeys.CategoryButton(category)));
            for (var i = 0; i < DressUpArtKeys.Count(category); i++)
            {
                Assert.True(ArtBook.Contains(DressUpArtKeys.Item(category, i)));
                Assert.True(ArtBook.Contains(DressUpArtKeys.Icon(category, i)));
            }
        }

        foreach (var tool in Enum.GetValues<SpaTool>())
        {
            Assert.True(ArtBook.Contains(SpaArtKeys.Tool(tool)));
            Assert.True(ArtBook.Contains(SpaArtKeys.ToolIcon(tool)));
        }

        // Reflection picks up each public field of the key class, so a new shell key is checked
        // without editing this test. The cast means a public field of another type there would
        // make the test throw.
        var shell = typeof(ShellArtKeys).GetFields().Select(f => (string)f.GetValue(null)!);
        Assert.All(shell, key => Assert.True(ArtBook.Contains(key), key));
        Assert.True(MakeUpArtKeys.ColoursPerLayer >= 8 && MakeUpArtKeys.LensCount >= 8 && ShowcaseArtKeys.BackdropCount >= 4);
        // The counts stand in the order of the enum's values, so adding an item, or adding or
        // reordering a category, means changing this list too.
        Assert.Equal([6, 5, 5, 6, 5, 5, 4], Enum.GetValues<DressUpCategory>().Select(DressUpArtKeys.Count));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.False(ArtBook.Contains("shell/no_such_picture"));
        Assert.Throws<KeyNotFoundException>(() => ArtBook.Get("shell/no_such_picture"));
        Assert.Throws<KeyNotFoundException>(() => SoundBook.Get("sfx/no_such_sound"));
        // Indices start at zero, so the count itself is the first one out of range. The key
        // builders must refuse it themselves, before any lookup in the catalogue.
        Assert.Throws<ArgumentOutOfRangeException>(() => MakeUpArtKeys.BlushLayer(MakeUpArtKeys.ColoursPerLayer));
        Assert.Throws<ArgumentOutOfRangeException>(() => DressUpArtKeys.Item(DressUpCategory.Sword, DressUpArtKeys.SwordCount));
    }

    [Theory]
    [InlineData(ShellArtKeys.HomeBackground)]
    [InlineData(CharacterArtKeys.EyesOpen)]
    [InlineData("makeup/eyeshadow_layer_3")]
    [InlineData("dressup/necklace_4")]
    public void Drawing_twice_gives_the_same_pixels(string key)
    {
        // Takes the drawing function from the registry because ArtBook hands out one cached
        // picture per name, which would make the comparison pass without drawing a second time.
        var draw = ArtRegistry.Pictures[key];
        Assert.Equal(draw().Pixels, draw().Pixels);
    }

    [Fact]
    public void The_cache_hands_out_one_picture_per_name_even_under_concurrent_first_requests()
    {
        // Each parallel call writes to its own slot, so the array needs no lock. The check
        // afterwards is on reference identity: two equal pictures drawn separately would fail it.
        var seen = new RgbaImage[8];
        Parallel.For(0, seen.Length, i => seen[i] = ArtBook.Get(ShellArtKeys.Sparkle));
        Assert.All(seen, image => Assert.Same(seen[0], image));
    }

    /// <summary>
    /// Rules are tried from the top and the first match wins, so a narrow prefix must stand above a
    /// wider one. "shell/button_play" gives 560 by 240 and would get 200 by 200 if "shell/button_"
    /// came first; "showcase/backdrop_thumb" precedes "showcase/backdrop" for the same reason.
    /// </summary>
    private static (int, int)? ExpectedSize(string key)
    {
        static (int, int) Of(PixelRect r) => (r.Width, r.Height);
        if (key == ShellArtKeys.WindowIcon) return (256, 256);
        if (key.StartsWith("shell/button_play", StringComparison.Ordinal)) return (560, 240);
        if (key.StartsWith("shell/button_", StringComparison.Ordinal)) return (200, 200);
        if (key.StartsWith("shell/card_", StringComparison.Ordinal)) return (600, 720);
        if (key.StartsWith("gallery/button_", StringComparison.Ordinal)) return (200, 200);
        if (key.StartsWith("gallery/pill_", StringComparison.Ordinal)) return (640, 160);
        if (key == Interface.GalleryArtKeys.Tile) return (200, 260);
        if (key.StartsWith("gate/button_", StringComparison.Ordinal)) return (200, 200);
        if (key == Interface.GateArtKeys.Bead) return (48, 48);
        if (key.EndsWith("background", StringComparison.Ordinal) || key.StartsWith("shell/stage_backdrop", StringComparison.Ordinal)) return (1536, 2048);
        if (key.StartsWith("showcase/backdrop_thumb", StringComparison.Ordinal)) return (300, 400);
        if (key.StartsWith("showcase/backdrop", StringComparison.Ordinal)) return (1536, 2048);
        if (key.StartsWith("dressup/category", StringComparison.Ordinal) || key.Contains("_icon_", StringComparison.Ordinal)) return (200, 200);
        if (key.StartsWith("spa/icon_", StringComparison.Ordinal)) return (200, 200);
        if (key.StartsWith("spa/tool_", StringComparison.Ordinal)) return (SpaToolTips.ToolSize, SpaToolTips.ToolSize);
        if (key.Contains("_brush_", StringComparison.Ordinal)) return (MakeUpToolTips.BrushWidth, MakeUpToolTips.BrushHeight);
        if (key.EndsWith("_eraser", StringComparison.Ordinal)) return (MakeUpToolTips.EraserSize, MakeUpToolTips.EraserSize);
        // Catches button keys that no earlier rule took, such as the palette ones. Moved higher,
        // it would claim the shell, gallery and gate buttons and expect 140 instead of their own
        // sizes.
        if (key.Contains("button_", StringComparison.Ordinal)) return (140, 140);
        return key switch
        {
            ShellArtKeys.Title => (1200, 520),
            ShellArtKeys.Panel => (900, 1400),
            ShellArtKeys.PageDotOn or ShellArtKeys.PageDotOff => (48, 48),
            ShellArtKeys.Sparkle => (96, 96),
            CharacterArtKeys.Body => Of(CharacterLayout.Body),
            CharacterArtKeys.HairBack => Of(CharacterLayout.HairBack),
            CharacterArtKeys.HairFront => Of(CharacterLayout.HairFront),
            CharacterArtKeys.EyesOpen or CharacterArtKeys.EyesClosed or CharacterArtKeys.EyesDelighted
                or CharacterArtKeys.EyesWide or CharacterArtKeys.EyesWideLids => Of(CharacterLayout.EyesOpen),
            CharacterArtKeys.Lips or CharacterArtKeys.Smile or CharacterArtKeys.MouthSurprised => Of(CharacterLayout.Lips),
            SpaArtKeys.Foam or SpaArtKeys.Cream => Of(CharacterLayout.FaceMask),
            SpaArtKeys.Pimple or SpaArtKeys.PimpleSteamed => (44, 44),
            _ => SlotSize(key),
        };
    }

    /// <summary>
    /// Finds the size by rebuilding keys through the key classes and comparing them with the given
    /// one, so the expected size follows the layout rectangle when that changes. Returns null when
    /// nothing matches.
    /// </summary>
    private static (int, int)? SlotSize(string key)
    {
        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            for (var i = 0; i < DressUpArtKeys.Count(category); i++)
            {
                if (key == DressUpArtKeys.Item(category, i)) return (CharacterLayout.Slot(category).Width, CharacterLayout.Slot(category).Height);
            }
        }

        foreach (var layer in Enum.GetValues<MakeUpLayer>())
        {
            // Cutting the last character off the key for colour 0 leaves a prefix shared by the
            // layer's colours: "makeup/eyeshadow_layer_0" becomes "makeup/eyeshadow_layer_", which
            // also matches colour 3 or a two-digit one.
            if (key.StartsWith(MakeUpArtKeys.Layer(layer, 0)[..^1], StringComparison.Ordinal))
                return (CharacterLayout.MakeUpLayer(layer).Width, CharacterLayout.MakeUpLayer(layer).Height);
        }

        foreach (var left in new[] { true, false })
        {
            // The same trimming of the index makes one prefix stand for all the lenses of a side.
            if (key.StartsWith(MakeUpArtKeys.Lens(left, 0)[..^1], StringComparison.Ordinal)) return (70, 70);
            if (key == SpaArtKeys.EyeCoverOnEye(left)) return (CharacterLayout.EyeCover(left).Width, CharacterLayout.EyeCover(left).Height);
            for (var i = 0; i < CharacterLayout.EyebrowPiecesPerSide; i++)
            {
                if (key == CharacterArtKeys.EyebrowPiece(left, i))
                    return (CharacterLayout.EyebrowPiece(left, i).Width, CharacterLayout.EyebrowPiece(left, i).Height);
            }
        }

        return null;
    }
}
