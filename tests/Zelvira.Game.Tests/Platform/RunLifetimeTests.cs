/*
 * Starts real game runs, walks them through the scenes and checks which components are still
 * registered, alive or destroyed afterwards. Registrations finds by reflection the component types
 * with a static Instance, while RunLongServices names by hand those that must outlast a scene
 * change. Both hold functions and not components, so each call reads whatever is registered at
 * that moment. Since creating a GameRun ends the one before it, the order in which runs are made
 * matters, and anything needed from the earlier run must be held in a local first.
 */
using System.Reflection;
using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Game.Ads;
using Zelvira.Game.Engagement;
using Zelvira.Game.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Platform;

/// <summary>Who owns what for how long: services made once per run, scene components gone with their scene, runs that end cleanly.</summary>
public sealed class RunLifetimeTests
{
    /// <summary>Every component type of the game that registers itself as a static <c>Instance</c>, found by reflection.</summary>
    private static readonly (string Name, Func<Component?> Instance)[] Registrations =
    [
        .. typeof(ZelviraGame).Assembly.GetTypes()
            .Select(t => (Type: t, Property: t.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)))
            .Where(r => r.Property != null && typeof(Component).IsAssignableFrom(r.Property.PropertyType))
            .Select(r => (r.Type.Name, (Func<Component?>)(() => (Component?)r.Property!.GetValue(null)))),
    ];

    /// <summary>The services the game makes once for the whole run, as the README lists them.</summary>
    private static readonly (string Name, Func<Component?> Instance)[] RunLongServices =
    [
        (nameof(SoundManager), () => SoundManager.Instance),
        (nameof(ArrayManager), () => ArrayManager.Instance),
        (nameof(TamvexNativeSystem), () => TamvexNativeSystem.Instance),
        (nameof(NativeRequester), () => NativeRequester.Instance),
        (nameof(TamvexNotification), () => TamvexNotification.Instance),
    ];

    [Fact]
    public void A_new_run_ends_the_one_before_so_no_registered_component_of_it_is_left()
    {
        var first = new GameRun();
        var seen = new Dictionary<string, Component>();
        void Note()
        {
            // TryAdd keeps the first component seen under each name, so later scenes add names
            // without replacing what was noted.
            foreach (var (name, instance) in Registrations)
                if (instance() is { } c) seen.TryAdd(name, c);
        }

        // Every scene: each registration shows up in one of them.
        Note();
        first.Tap("PlayButton");
        Note();
        first.Tap("SpaButton");
        foreach (var stage in new[] { "MakeUpScene", "DressUpScene", "ReadyScene" })
        {
            // Noted before the tap, while the scene about to be left is still up: first the spa,
            // then make-up, then dress-up. The ready scene is noted after the loop.
            Note();
            first.Tap("NextButton");
            Assert.Equal(stage, first.Scene);
        }

        Note();

        // Without this, a type that never registered would be missing from the later check for
        // destroyed components, and nobody would notice.
        Assert.All(Registrations, r => Assert.True(seen.ContainsKey(r.Name), $"{r.Name} never registered in a run through every scene"));
        Assert.All(seen, s => Assert.True(s.Value.World == first.World, $"{s.Key} is not registered in the run"));

        var second = new GameRun();

        Assert.True(first.World.IsDisposed);
        Assert.All(seen, s => Assert.True(s.Value.IsDestroyed, $"{s.Key} of the ended run is still alive"));
        // Null is allowed here, as the new run stands in its first scene and components of other
        // scenes have not registered yet. The run-long services on the next line must be there
        // already.
        Assert.All(Registrations, r => Assert.True(r.Instance() is null || r.Instance()!.World == second.World, $"{r.Name} is not the new run's"));
        Assert.All(RunLongServices, r => Assert.True(r.Instance()?.World == second.World, $"{r.Name} is not registered in the new run"));
    }

    [Fact]
    public void Each_run_long_service_is_made_once_and_serves_every_scene()
    {
        var run = new GameRun();
        // The components themselves are kept here, to be compared by reference after the trip
        // through the spa and back.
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
            // Compares exact types and includes hidden objects, so a second copy made by a later
            // scene is found even if it is hidden or not the registered one.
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
        // Held in a local because Instance is null once the scene has gone, and the old component
        // must still be asked whether it was destroyed.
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
        // The event is static, so this listener would carry over into the next run unless the
        // change of run drops it.
        SoundManager.MuteStatusChanged += _ => heard++;

        _ = new GameRun();
        // The toggle happens in the second run, so a count of 0 means the first run's listener was
        // no longer attached.
        SoundManager.Instance!.ToggleMute();

        Assert.Equal(0, heard);
    }
}
