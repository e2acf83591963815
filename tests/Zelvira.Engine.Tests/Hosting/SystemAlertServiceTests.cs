/*
 * Shows alerts through SystemAlertService over a headless world and checks how they take input,
 * report answers and fit the window. Each test runs a step after ShowAlert and then finds the card
 * and buttons by their names, AlertCard and AlertButton followed by an index. Answers arrive
 * through OnComplete and stay readable in Result.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class SystemAlertServiceTests
{
    [Fact]
    public void An_alert_blocks_the_game_and_reports_the_pressed_button_once()
    {
        var gameClicks = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("game", 0);
            // The button fills the whole canvas, so a tap that slipped past the alert anywhere
            // would raise the count.
            canvas.GameObject.FillChild("Behind").AddButton().OnClick.AddListener(() => gameClicks++);
        });
        var host = TestWorld.Host(scenes, "A", 768, 1024);
        var service = new SystemAlertService(host.World);
        var answers = new List<int>();

        var alert = service.ShowAlert("Reset?", "Are you sure?", ["Yes,Proceed", "No"])!;
        alert.OnComplete(answers.Add);
        host.Step();
        // A tap on the card itself must neither reach the game nor answer the alert; the single
        // answer checked below covers the second part.
        host.Tap("AlertCard");
        Assert.Equal(0, gameClicks);

        host.Tap("AlertButton1");
        host.Step();

        Assert.Equal([1], answers);
        Assert.Equal(1, alert.Result);
        Assert.Null(host.World.Find("AlertButton0"));
        // The same button works again once the alert is gone, which shows that the earlier tap was
        // blocked by the alert and not lost for another reason.
        host.Tap("Behind");
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void A_one_button_alert_has_only_the_first_button()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        new SystemAlertService(host.World).ShowAlert("Warning!", "Please check your internet connection.", ["OK"]);
        host.Step();

        Assert.NotNull(host.World.Find("AlertButton0"));
        Assert.Null(host.World.Find("AlertButton1"));
        // An empty button list is refused with an exception, as such an alert could not be
        // answered.
        Assert.Throws<ArgumentException>(() => new SystemAlertService(host.World).ShowAlert("t", "m", []));
    }

    [Theory]
    [InlineData(768, 1024, 620f)]
    [InlineData(1600, 500, 302.734375f)]
    [InlineData(360, 640, 290.625f)]
    public void The_card_fits_inside_a_window_of_any_shape(int width, int height, float cardWidth)
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A", width, height);
        new SystemAlertService(host.World).ShowAlert("Reset?", "Are you sure you want to reset this stage?", ["Yes,Proceed", "No"]);
        host.Step();

        var card = SceneRenderer.Collect(host.World).Single(c => c.Owner.Name == "AlertCard").Bounds;
        // The expected widths equal 620 times the smaller of width / 768 and height / 1024. For
        // 1600 × 500 that is 620 × 500 / 1024 = 302.73, and for 360 × 640 it is 620 × 360 / 768 =
        // 290.63.
        Assert.Equal(cardWidth, card.Width, 2);
        Assert.InRange(card.X, 0, width - card.Width);
        Assert.InRange(card.Y, 0, height - card.Height);
    }
}
