/*
 * Follows the game's system prompts for rating, more games, updates and lost internet from the
 * moment they are raised to the address that leaves the app. A prompt is raised by tapping a home
 * screen button, or by setting PlayerManagment.NativeType and calling
 * MobileNativeRequest.NativeRequest, and is answered by tapping AlertButton plus the button's
 * index. An accepted answer normally stops at the parental gate, and the address reaches
 * App.OpenedUrls once PassParentalGate has run. Results are read from those addresses, the version
 * kept through DatabaseScript and the pending kind in NativeType. PlayerManagment is static, so
 * the tests set its fields after the GameRun has been created.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Engagement;

public sealed class NativePromptTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android, "market://details?id=com.tamvexgames.zelvira")]
    [InlineData(RuntimePlatform.IPhonePlayer, "itms-apps://itunes.apple.com/app/id?action=write-review")]
    public void Accepting_the_rating_opens_the_review_page_and_records_the_version(RuntimePlatform platform, string address)
    {
        var run = new GameRun();
        run.App.Platform = platform;
        // Differs from the 1.0 that a run reports when nothing is set, so finding 2.3 in the
        // record proves it was taken from the running app's version.
        run.App.AppVersion = "2.3";

        run.Tap("RateButton");

        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal("Rate Zelvira", alert.Title);
        Assert.Equal("Rate Game 5 star and write your review, that would help us a lot.", alert.Message);
        Assert.Equal(["Rate Now!", "Later"], alert.Buttons);
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Equal([address], run.App.OpenedUrls);
        Assert.Equal("2.3", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
    }

    /// <summary>
    /// Each row names where the rate button is pressed, how the gate is answered, and whether the
    /// review page should open. That last value also decides whether a version is recorded, because
    /// the two must go together.
    /// </summary>
    [Theory]
    [InlineData("home screen", "declined with the back key", false)]
    [InlineData("stage menu", "declined with its close button", false)]
    [InlineData("stage menu", "declined with a wrong sum", false)]
    [InlineData("home screen", "passed", true)]
    [InlineData("stage menu", "switched off", true)]
    public void Rate_now_counts_as_rated_only_once_the_review_page_is_opened(string from, string gate, bool opened)
    {
        var store = new MemoryKeyValueStore();
        // Written before the run is built, so the game starts with the gate already switched off.
        // The other rows leave the key unset, which keeps the gate on.
        if (gate == "switched off") store.SetString(ParentalGate.SettingKey, "off");
        // Seed 2 asks the sum first, so a wrong answer can be given.
        var run = new GameRun(new Zelvira.Game.Testing.HeadlessGameOptions { Store = store, ChanceSeed = 2 });
        if (from == "stage menu")
        {
            // The stage menu has a rate button of its own, reached through the spa; a frame runs
            // before the menu is tapped.
            run.Tap("PlayButton");
            run.Tap("SpaButton");
            run.Host.Step();
            run.Tap("MenuButton");
        }

        run.Tap("RateButton");
        run.Tap("AlertButton0");
        // Accepting the prompt only brings up the gate. With the gate switched off the page opens
        // at once, so the switch below needs no case for that row.
        Assert.Equal(gate != "switched off", run.Gate.IsOpen);
        switch (gate)
        {
            case "declined with the back key": run.Host.Key(Zelvira.Engine.Input.Key.Escape); break;
            case "declined with its close button": run.Tap("GateCloseButton"); break;
            case "declined with a wrong sum":
                Assert.Equal(GateKind.Sum, run.Gate.Kind);
                run.Host.StepSeconds(ParentalGate.ReadingSeconds);
                // Picks the answer after the right one and wraps round, so the index stays valid
                // and is wrong even when the right answer is the last choice, where it becomes 0.
                run.Tap($"GateAnswer{(run.Gate.Sum!.RightAnswer + 1) % GateSum.Choices}");
                break;
            case "passed": run.PassParentalGate(); break;
        }

        Assert.False(run.Gate.IsOpen);
        Assert.Equal(opened ? ["market://details?id=com.tamvexgames.zelvira"] : [], run.App.OpenedUrls);
        Assert.Equal(opened ? "1.0" : "", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        // A rating that never reached the store page leaves the game free to ask again.
        Assert.Equal(!opened, TamvexNativeSystem.Instance!.IsRateUsAgain(true));
    }

    [Fact]
    public void Later_records_nothing_and_opens_nothing()
    {
        var run = new GameRun();
        run.Tap("RateButton");
        run.Tap("AlertButton1");

        Assert.Empty(run.App.OpenedUrls);
        Assert.Equal("", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
    }

    [Fact]
    public void A_store_address_nobody_can_open_falls_back_to_the_store_web_page()
    {
        var run = new GameRun();
        // Makes the platform refuse the market address, so the failure comes after the gate has
        // been passed and not from a refusal by the player.
        run.App.CanOpenUrls = false;
        run.Tap("RateButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Contains(run.Log.Lines, l => l.Contains("store page could not be opened", StringComparison.Ordinal));
        // The rating still counts here, unlike a declined gate, because the player went all the
        // way through and only the device failed.
        Assert.Equal("1.0", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        // The web address is checked on StoreLinks directly; the run itself is only asked for the
        // logged failure and the recorded version.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.tamvexgames.zelvira", StoreLinks.WebFallback(StoreLinks.AndroidAppPage));
    }

    [Fact]
    public void Offline_the_rate_button_shows_no_system_prompt_but_the_game_dialog()
    {
        var run = new GameRun();
        // Set before the tap, because the press itself decides between the system prompt and the
        // game's own dialog.
        run.App.Reachability = NetworkReachability.NotReachable;

        run.Tap("RateButton");

        Assert.Empty(run.Alerts.Open);
        // The internet kind stays pending while the dialog is open and goes back to None when OK
        // is tapped.
        Assert.Equal(NativePopType.Internet, PlayerManagment.NativeType);
        Assert.Equal("Warning!", run.Find<Zelvira.Engine.Ui.Text>("PopupTitle").Value);
        Assert.Equal("OK", run.World.Find("PopupButton0")!.GetChild(0).GetComponent<Zelvira.Engine.Ui.Text>()!.Value);
        run.Tap("PopupButton0");
        Assert.Null(run.World.Find("GameCustomPopupPanel"));
        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
    }

    [Fact]
    public void More_games_opens_the_developer_page_on_the_first_button_only()
    {
        var run = new GameRun();
        PlayerManagment.PlayStoreHomepage = "https://play.example.com/dev?id=1";

        // The prompt is opened twice, refused first and accepted second. The single address at the
        // end therefore shows that the refusal opened nothing, and only the second round has a
        // gate to pass.
        run.Tap("MoreGamesButton");
        Assert.Equal("More Games", run.Alerts.Open[0].Title);
        run.Tap("AlertButton1");
        run.Tap("MoreGamesButton");
        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Equal(["https://play.example.com/dev?id=1"], run.App.OpenedUrls);
    }

    /// <summary>
    /// An optional update has two buttons and records version 2.0 whichever is tapped, while only
    /// button 0 leads to the store. A compulsory update has one button and records nothing, even
    /// though it opens the store.
    /// </summary>
    [Theory]
    [InlineData(NativePopType.VersionSoft, 0, true, "2.0")]
    [InlineData(NativePopType.VersionSoft, 1, false, "2.0")]
    [InlineData(NativePopType.VersionHard, 0, true, "")]
    public void Update_answers_open_the_store_and_record_the_answered_version(NativePopType kind, int answer, bool opens, string recorded)
    {
        var run = new GameRun();
        PlayerManagment.VersionAndroid = "2.0";
        // NativeRequest without an argument takes its kind from this field, so it has to be set
        // before the call.
        PlayerManagment.NativeType = kind;

        MobileNativeRequest.NativeRequest();
        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal("New Update Available", alert.Title);
        Assert.Equal(kind == NativePopType.VersionHard ? 1 : 2, alert.Buttons.Count);
        run.Tap($"AlertButton{answer}");
        // A refusal must not bring up the gate, so the gate is passed only in the rows that expect
        // it.
        Assert.Equal(opens, run.Gate.IsOpen);
        if (opens) run.PassParentalGate();

        Assert.Equal(opens, run.App.OpenedUrls.Count == 1);
        Assert.Equal(recorded, DatabaseScript.GetData(DatabaseKey.KHardPopUpVersion));
    }

    [Fact]
    public void An_answer_does_what_its_own_prompt_said_and_leaves_a_kind_asked_for_since_pending()
    {
        var run = new GameRun();
        run.Tap("RateButton");
        // Changes the pending kind while the rating prompt is still open. If the answer were
        // looked up from this field, button 0 would open the developer page instead of the review
        // page and no version would be recorded.
        PlayerManagment.NativeType = NativePopType.MoreGamesShow;
        PlayerManagment.PlayStoreHomepage = "https://play.example.com/dev";

        run.Tap("AlertButton0");
        run.PassParentalGate();

        Assert.Equal(["market://details?id=com.tamvexgames.zelvira"], run.App.OpenedUrls);
        Assert.Equal("1.0", DatabaseScript.GetData(DatabaseKey.KRateUsVersion));
        // Answering clears the pending kind only when it is the prompt's own. Here rating was
        // answered but MoreGamesShow is pending, so it must survive for its own prompt.
        Assert.Equal(NativePopType.MoreGamesShow, PlayerManagment.NativeType);
    }

    [Fact]
    public void The_internet_prompt_has_one_button_that_only_clears_the_kind()
    {
        var run = new GameRun();
        PlayerManagment.NativeType = NativePopType.Internet;
        // Starts as true so that the check for false below shows the answer resetting it.
        PlayerManagment.isOneTimeButtonPressed = true;

        MobileNativeRequest.NativeRequest();
        Assert.Equal(["OK"], run.Alerts.Open[0].Buttons);
        run.Tap("AlertButton0");

        Assert.Equal(NativePopType.None, PlayerManagment.NativeType);
        Assert.False(PlayerManagment.isOneTimeButtonPressed);
        Assert.Empty(run.App.OpenedUrls);
    }

    [Fact]
    public void The_answer_mapping_treats_every_other_button_as_refusal()
    {
        Assert.Equal(UserAction.Rate, MobileNativeRequest.ConvertToUserAction(0));
        Assert.Equal(UserAction.Refuse, MobileNativeRequest.ConvertToUserAction(1));
        // An index that belongs to no button must count as a refusal too, so that only an explicit
        // tap on button 0 accepts.
        Assert.Equal(UserAction.Refuse, MobileNativeRequest.ConvertToUserAction(-1));
    }
}
