/*
 * Runs the game with an extra stage in its table and checks that selection, navigation, reset and
 * Play all pick it up from there. WithSalon hands the run a table factory that inserts the row,
 * and the row carries the scene name, card, builder, layers and clean-start callback. The callback
 * and the factory write to the two instance fields, which the tests read to see what the game did.
 * xUnit creates a new instance for each test case, so these fields start out null each time.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Game.Scenes;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using Zelvira.Game.Tests.Layout;

namespace Zelvira.Game.Tests.Shell;

/// <summary>
/// A stage the game does not have, a hair salon with one painting layer, given to a run as one
/// more row of its stage table between the make-up and the dress-up: everything that walks the
/// stages finds it there, and nothing else has to name it.
/// </summary>
public sealed class AddedStageTests
{
    /// <summary>
    /// Serves as the scene name in the table row, the builder and the assertions, so these have to
    /// stay the same string.
    /// </summary>
    private const string Salon = "SalonScene";

    private static readonly PaintingLayer Hair = new("salon/layer_hair", 64, 48, SoftenedBy: 0);

    /// <summary>
    /// Any opaque colour would do; it has to differ from transparent so that a cleared pixel can be
    /// told from a painted one.
    /// </summary>
    private static readonly Color32 Tint = new(140, 60, 30, 255);

    /// <summary>
    /// The order expected from the table: the salon comes straight after the make-up because its
    /// row is inserted there.
    /// </summary>
    private static readonly string[] CardsInOrder = ["SpaButton", "MakeUpButton", "SalonButton", "DressUpButton", "ReadyButton"];

    /// <summary>What the salon's row set its start-clean flag to last; null until something set it.</summary>
    private bool? startsClean;

    /// <summary>
    /// Filled when the run calls the table factory, so it is null until WithSalon has built a run.
    /// </summary>
    private Sprite? hairLayer;

    private GameRun WithSalon()
    {
        var run = new GameRun(new HeadlessGameOptions
        {
            Stages = assets =>
            {
                // Keeps the sprite the assets hand out, so a test can paint on its texture and
                // later compare it with the one the stage shows.
                hairLayer = assets.Layer(Hair);
                var stages = GameStages.All(assets).ToList();
                // The index after the make-up row puts the salon before the dress-up. If no
                // make-up row were found, FindIndex would give -1 and the salon would land first.
                stages.Insert(stages.FindIndex(s => s.Scene == nameof(SceneNames.MakeUpScene)) + 1, SalonRow(assets));
                return stages;
            },
        });
        return run;
    }

    /// <summary>
    /// The row borrows the make-up's card picture and backdrop, so the stage needs no art of its
    /// own beyond the hair layer.
    /// </summary>
    private StageDescriptor SalonRow(GameAssets assets) => new()
    {
        Scene = Salon,
        Card = new("SalonButton", ShellArtKeys.CardMakeUp, Column: 0, Row: 2),
        Build = w => BuildSalon(w, assets),
        Backdrops = [ShellArtKeys.StageBackdropMakeUp],
        Layers = [Hair],
        StartsClean = on => startsClean = on,
    };

    private static void BuildSalon(World world, GameAssets assets)
    {
        var common = SceneKit.Services(world, assets, Salon);
        var canvas = SceneKit.Canvas(world, "SalonCanvas");
        SceneKit.Backdrop(canvas, assets.Backdrop(ShellArtKeys.StageBackdropMakeUp));
        // The layer is shown at eight times its texture size, 512 by 384 for the 64 by 48 texture.
        SceneKit.Picture(canvas, "HairLayer", assets.Layer(Hair), SceneKit.Centre, Vector2.Zero, new Vector2(Hair.Width, Hair.Height) * 8);
        StageMenuData.Build(canvas, assets, Salon, common);
        PopupData.Build(world, common);
    }

    [Fact]
    public void The_selection_shows_five_cards_in_a_grid_that_fits_and_the_new_card_opens_its_stage_clean()
    {
        var run = WithSalon();
        run.Tap("PlayButton");

        Assert.Equal(CardsInOrder, StageTable.For(run.World).Stages.Select(s => s.Card.ButtonName));
        Assert.All(CardsInOrder, card => Assert.NotNull(run.Host.ScreenCentreOf(card)));
        Assert.Empty(ScreenLayout.Faults(run.World));

        run.Tap("SalonButton");

        Assert.Equal(Salon, run.Scene);
        // Opening a stage from its card calls the row's callback with true; the field would still
        // be null if the callback had been passed over.
        Assert.True(startsClean);
        Assert.False(PlayerManagment.IsPrivousSceneLoad);
    }

    [Fact]
    public void Next_and_previous_walk_through_the_new_stage()
    {
        var run = WithSalon();
        run.Tap("PlayButton");
        run.Tap("MakeUpButton");

        run.Tap("NextButton");
        Assert.Equal(Salon, run.Scene);
        Assert.True(startsClean);
        // The make-up's clean start was for the visit it was raised for.
        Assert.False(PlayerManagment.IsMakeUpReset);

        run.Tap("NextButton");
        Assert.Equal(nameof(SceneNames.DressUpScene), run.Scene);
        Assert.True(PlayerManagment.IsDressUpReset);

        run.Tap("PreviousButton");
        Assert.Equal(Salon, run.Scene);
        // Going back calls the callback with false, so the stage keeps its earlier work, and the
        // flag below marks the load as a step backwards.
        Assert.False(startsClean);
        Assert.True(PlayerManagment.IsPrivousSceneLoad);

        run.Tap("PreviousButton");
        Assert.Equal(nameof(SceneNames.MakeUpScene), run.Scene);
    }

    [Theory]
    [InlineData(false, nameof(SceneNames.DressUpScene))]
    [InlineData(true, Salon)]
    public void The_make_up_finish_button_leads_to_the_stage_after_it(bool withSalon, string expected)
    {
        var run = withSalon ? WithSalon() : new GameRun();
        run.Tap("PlayButton");
        run.Tap("MakeUpButton");
        var pages = ScrollSnapRect.Instance!;
        // The opening scroll has to come to rest first, so that the jump to the last page does not
        // compete with a glide still under way.
        Assert.True(run.Host.StepUntil(() => ScrollSnapRect.IsScroll && !pages.IsGliding, 300));
        // Pages count from zero, so the last one is PageCount - 1.
        pages.LerpToPage(pages.PageCount - 1);
        Assert.True(run.Host.StepUntil(() => !pages.IsGliding, 300));

        run.Tap("FinishButton");

        Assert.Equal(expected, run.Scene);
    }

    [Fact]
    public void The_new_stage_s_reset_clears_its_layer_and_no_other_and_Play_clears_it_for_the_next_makeover()
    {
        var run = WithSalon();
        // Taken on the home screen, this is a layer of another stage and serves as the control for
        // the salon's reset.
        var blush = SplashHandler.Instance!.ChicksSprite!.Texture;
        run.Tap("PlayButton");
        run.Tap("SalonButton");
        var hair = hairLayer!.Texture;
        hair.SetPixel(5, 5, Tint);
        blush.SetPixel(5, 5, Tint);
        // Opening the salon set this to true already; lowering it and emptying the scene list
        // makes the checks below prove the reset alone.
        startsClean = false;
        run.LoadedScenes.Clear();

        run.Tap("MenuButton");
        run.Tap("ResetButton");
        run.Tap("AlertButton0");

        Assert.Equal([Salon], run.LoadedScenes);
        Assert.True(startsClean);
        Assert.Equal(Color32.Transparent, hair.GetPixel(5, 5));
        // The clear changes pixels in memory, so the texture must also be marked for upload for
        // the change to reach the screen.
        Assert.True(hair.HasPendingUpload);
        Assert.Equal(Tint, blush.GetPixel(5, 5));

        // A fresh mark is needed because the reset has already cleared (5, 5) on this layer; the
        // blush still carries its first one.
        hair.SetPixel(7, 7, Tint);
        run.GoHomeFromStage();
        run.Tap("PlayButton");

        Assert.Equal(nameof(SceneNames.SceneSelection), run.Scene);
        Assert.Equal(Color32.Transparent, hair.GetPixel(7, 7));
        Assert.Equal(Color32.Transparent, blush.GetPixel(5, 5));
        // The layer is the run's own: the stage shows the very texture Play cleared.
        run.Tap("SalonButton");
        Assert.Same(hair, run.Find<Engine.Ui.Image>("HairLayer").Sprite!.Texture);
    }
}
