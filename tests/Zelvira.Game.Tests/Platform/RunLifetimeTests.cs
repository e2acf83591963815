using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Game.Ads;
using Zelvira.Game.Engagement;
using Zelvira.Game.Remote;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Platform;

/// <summary>Who owns what for how long: services made once per run, scene components gone with their scene, runs that end cleanly.</summary>
public sealed class RunLifetimeTests
{
    /// <summary>Every component the home screen registers, run-long services and scene components alike.</summary>
    private static readonly (string Name, Func<Component?> Instance)[] HomeScreenInstances =
    [
        (nameof(SoundManager), () => SoundManager.Instance),
        (nameof(ArrayManager), () => ArrayManager.Instance),
        (nameof(TamvexNativeSystem), () => TamvexNativeSystem.Instance),
        (nameof(NativeRequester), () => NativeRequester.Instance),
        (nameof(TamvexNotification), () => TamvexNotification.Instance),
        (nameof(CommonScript), () => CommonScript.Instance),
        (nameof(SplashHandler), () => SplashHandler.Instance),
        (nameof(ResoluationWiseSet), () => ResoluationWiseSet.Instance),
        (nameof(CustomPopUpScript), () => CustomPopUpScript.Instance),
        (nameof(AdsManager), () => AdsManager.Instance),
        (nameof(GoogleAdsScript), () => GoogleAdsScript.Instance),
        (nameof(VersionManager), () => VersionManager.Instance),
    ];

    private static readonly (string Name, Func<Component?> Instance)[] RunLongServices = HomeScreenInstances[..5];

    [Fact]
    public void A_new_run_ends_the_one_before_so_no_registered_component_of_it_is_left()
    {
        var first = new GameRun();
        var before = HomeScreenInstances.Select(i => (i.Name, Component: i.Instance())).ToArray();
        Assert.All(before, b => Assert.True(b.Component?.World == first.World, $"{b.Name} is not registered in the run"));

        var second = new GameRun();

        Assert.True(first.World.IsDisposed);
        Assert.All(before, b => Assert.True(b.Component!.IsDestroyed, $"{b.Name} of the ended run is still alive"));
        Assert.All(HomeScreenInstances, i => Assert.True(i.Instance()?.World == second.World, $"{i.Name} is not the new run's"));
    }

    [Fact]
    public void Each_run_long_service_is_made_once_and_serves_every_scene()
    {
        var run = new GameRun();
        var atStart = RunLongServices.Select(s => s.Instance()).ToArray();

        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.GoHomeFromStage();

        Assert.Equal("SplashScene", run.Scene);
        for (var i = 0; i < RunLongServices.Length; i++)
        {
            var service = RunLongServices[i].Instance();
            Assert.True(ReferenceEquals(atStart[i], service), $"{RunLongServices[i].Name} changed");
            Assert.True(service!.GameObject.KeepAcrossScenes, $"{RunLongServices[i].Name} is not kept across scenes");
            Assert.Single(run.World.FindAll<Component>(includeHidden: true), c => c.GetType() == service.GetType());
        }

        Assert.True(PlayerManagment.IsOneTimeSound && PlayerManagment.IsArrayManager && PlayerManagment.IsOneTimeRatingLoad && PlayerManagment.IsOneTimeNotification);
    }

    [Fact]
    public void A_scene_component_registers_with_its_scene_and_is_let_go_with_it()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        var menu = UIMenuHandler.Instance;

        Assert.NotNull(menu);
        Assert.Null(SplashHandler.Instance);

        run.GoHomeFromStage();

        Assert.True(menu.IsDestroyed);
        Assert.Null(UIMenuHandler.Instance);
        Assert.False(SplashHandler.Instance!.IsDestroyed);
    }

    [Fact]
    public void Listeners_of_the_sound_toggles_end_with_their_run()
    {
        _ = new GameRun();
        var heard = 0;
        SoundManager.MuteStatusChanged += _ => heard++;

        _ = new GameRun();
        SoundManager.Instance!.ToggleMute();

        Assert.Equal(0, heard);
    }
}
