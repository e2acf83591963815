using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Layout;

/// <summary>The dress-up bar shows which category's panel is open: a ring on its button, on either page of the bar.</summary>
public sealed class ChosenCategoryMarkTests
{
    [Fact]
    public void The_ring_sits_on_the_chosen_category_and_follows_each_choice()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("DressUpButton");
        // The bar glides in first; a press during its glide would drag it.
        run.Host.StepSeconds(1);
        AssertMarked(run, "DressCategoryButton");

        run.Tap("NecklaceCategoryButton");
        AssertMarked(run, "NecklaceCategoryButton");

        var bar = run.Find<ScrollSnapRect>("CategoryBar");
        bar.LerpToPage(1);
        Assert.True(run.Host.StepUntil(() => !bar.IsGliding, 300));
        run.Tap("EarringsCategoryButton");
        AssertMarked(run, "EarringsCategoryButton");
        Assert.Equal(5, PlayerManagment.DressUpButtonSelectedIndex);
    }

    [Fact]
    public void Coming_back_with_previous_marks_the_category_kept()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("DressUpButton");
        run.Host.StepSeconds(1);
        run.Tap("BindiCategoryButton");
        run.Tap("NextButton");
        run.Tap("PreviousButton");
        run.Host.StepSeconds(1);

        AssertMarked(run, "BindiCategoryButton");
    }

    /// <summary>Exactly one ring shows, drawn over the button's picture, centred on it and a little larger.</summary>
    private static void AssertMarked(GameRun run, string button)
    {
        var marks = run.World.FindAll<Image>().Where(i => i.GameObject.Name == "ChosenCategoryMark" && i.GameObject.ActiveInHierarchy).ToArray();
        var mark = Assert.Single(marks).GameObject;
        Assert.Equal(button, mark.Parent!.Name);
        var canvas = mark.Root.GetComponent<Canvas>()!;
        RectF ring = canvas.ScreenBounds(mark.Transform), under = canvas.ScreenBounds(mark.Parent.Transform);
        Assert.Equal(under.Center.X, ring.Center.X, 0.5f);
        Assert.Equal(under.Center.Y, ring.Center.Y, 0.5f);
        Assert.True(ring.Width > under.Width && ring.Height > under.Height);
    }
}
