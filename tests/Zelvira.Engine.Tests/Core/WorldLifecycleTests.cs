/*
 * Runs small scenes, built by lambdas in a SceneCatalog, through a stepped host and checks what
 * the world does to their objects: the order of component callbacks, scene loads, disposal,
 * visibility, parenting, copying and failures. Most tests follow one path: register builders, make
 * the host, step it, change the world, then compare a recorded list or a counter. Recorder
 * components append to a list that the builders share, so the order of entries is itself the
 * result. A requested load takes effect only in a later step, so tests must step before they look
 * at the new scene.
 */
using System.Numerics;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Tests.Core;

public sealed class WorldLifecycleTests
{
    [Fact]
    public void Components_wake_after_the_scene_is_built_start_before_their_first_frame_and_end_on_load()
    {
        // Builders, components and the test body write to this one list, so it shows how their
        // work interleaves.
        var calls = new List<string>();
        var scenes = new SceneCatalog()
            .Add("A", w =>
            {
                w.CreateObject("a").AddComponent(new Recorder { Calls = calls, Tag = "a" });
                // Logged after AddComponent, so "a awake" coming later proves that waking waits
                // for the whole builder to finish.
                calls.Add("built A");
            })
            .Add("B", _ => calls.Add("built B"));
        var host = TestWorld.Host(scenes, "A");
        host.Step();

        // This only queues the load: in the next step "a" gets one more update before it is
        // disabled and destroyed, and B is built after that.
        host.World.LoadScene("B");
        calls.Add("asked for B");
        host.Step();

        Assert.Equal(["built A", "a awake", "a enable", "a start", "a update", "asked for B", "a update", "a disable", "a destroy", "built B"], calls);
        Assert.Equal("B", host.World.ActiveSceneName);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_is_rebuilt_fresh()
    {
        var made = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            made++;
            w.CreateObject("scene object");
            // Made on the first build only; the second build would otherwise add another "kept",
            // and finding one would not prove that the first survived.
            if (made == 1) w.CreateObject("kept").KeepAcrossSceneLoads();
        });
        var host = TestWorld.Host(scenes, "A");
        // Held from before the load, so that the old object can be told from the new one of the
        // same name.
        var sceneObject = host.World.Find("scene object");

        host.World.LoadScene("A");
        host.Step();

        Assert.NotNull(host.World.Find("kept"));
        Assert.True(sceneObject!.IsDestroyed);
        Assert.NotSame(sceneObject, host.World.Find("scene object"));
        Assert.Equal(2, made);
    }

    [Fact]
    public void Disposing_the_world_ends_every_object_kept_ones_too_and_drops_a_pending_load()
    {
        var calls = new List<string>();
        var builds = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            builds++;
            w.CreateObject("scene").AddComponent(new Recorder { Calls = calls, Tag = "scene" });
            // Only the parent is marked as kept; its child carries the recorder, which shows that
            // the mark covers what hangs below it.
            var kept = w.CreateObject("kept");
            kept.KeepAcrossSceneLoads();
            kept.CreateChild("child").AddComponent(new Recorder { Calls = calls, Tag = "kept child" });
        });
        var host = TestWorld.Host(scenes, "A");
        host.Step();
        // Drops the calls for waking, starting and updating, so that the list holds only what
        // disposal causes.
        calls.Clear();

        // No step follows, so this load is still waiting when the world is disposed; a builds
        // count of 1 shows it never ran.
        host.World.LoadScene("A");
        host.World.Dispose();
        // A second call must change nothing: the expected list has each disable and destroy once.
        host.World.Dispose();

        Assert.Equal(["scene disable", "scene destroy", "kept child disable", "kept child destroy"], calls);
        Assert.Empty(host.World.Roots);
        Assert.True(host.World.IsDisposed);
        Assert.Equal(1, builds);
        Assert.Throws<ObjectDisposedException>(() => host.Step());
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_but_keeps_their_own_flags()
    {
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var p = w.CreateObject("parent");
            // The grandchild is switched off by its own flag, so showing the parent again must
            // bring back the child but not the grandchild.
            p.CreateChild("child").CreateChild("grandchild").SetActive(false);
        });
        var host = TestWorld.Host(scenes, "A");
        var parent = host.World.Find("parent")!;
        var child = parent.Find("child")!;

        parent.SetActive(false);

        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(child.Find("grandchild")!.ActiveInHierarchy);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_placement_and_a_copy_is_independent_but_keeps_the_tag()
    {
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var a = w.CreateObject("a");
            // Offset, scaled and turned, so the item's local values must change on re-parenting:
            // its offset from a is (200, 150), which has to be turned back by 90 degrees and
            // halved.
            a.Transform.LocalPosition = new Vector3(100, 50, 0);
            a.Transform.LocalScale = new Vector3(2, 2, 1);
            a.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var item = w.CreateObject("item");
            item.Transform.LocalPosition = new Vector3(300, 200, 0);
            item.AddComponent(new Recorder { Tag = "item" });
            item.Tag = "Pimple";
        });
        var host = TestWorld.Host(scenes, "A");
        var item = host.World.Find("item")!;
        var a = host.World.Find("a")!;

        item.SetParent(a);
        Assert.Equal(300, item.Transform.Position.X, 3);
        Assert.Equal(200, item.Transform.Position.Y, 3);

        var copy = host.World.Instantiate(item, a);
        copy.Transform.LocalPosition += new Vector3(10, 0, 0);
        // The copy needs a component instance of its own, or state set on one object would show up
        // on the other.
        Assert.NotSame(item.GetComponent<Recorder>(), copy.GetComponent<Recorder>());
        Assert.Equal(300, item.Transform.Position.X, 3);
        Assert.Same(a, copy.Parent);
        Assert.True(copy.CompareTag("Pimple"));
        Assert.False(a.CompareTag("Pimple"));
        // The tag stays with the item and its copy; being their parent does not give it to a.
        Assert.Equal(GameObject.Untagged, a.Tag);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_keep_running()
    {
        var updates = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            // Made before "good", so an exception that escaped the update loop would keep the
            // counter from running.
            w.CreateObject("bad").AddComponent<Throwing>();
            w.CreateObject("good").AddComponent(new Counting(() => updates++));
        });
        var world = new World(IsolatedWorld.Services(), scenes, 100, 100);
        world.LoadSceneNow("A");
        var host = new Zelvira.Engine.Hosting.HeadlessHost(world);

        host.Step(3);

        Assert.Equal(3, updates);
        // One error for each of the three steps: a component that throws is called again on the
        // next frame.
        Assert.Equal(3, world.Errors.Count);
        Assert.Contains("Throwing.Update on bad", world.Errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_child_hidden_by_its_parent_s_disable_still_hears_it_and_wakes_again_with_it()
    {
        var calls = new List<string>();
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var parent = w.CreateObject("parent");
            var child = parent.CreateChild("child");
            child.AddComponent(new Recorder { Calls = calls, Tag = "child" });
            parent.AddComponent(new HidesChildOnDisable { Child = child });
        });
        var host = TestWorld.Host(scenes, "A");
        host.Step();
        var parent = host.World.Find("parent")!;
        calls.Clear();

        // The parent's OnDisable hides the child in the middle of this call, yet the child must
        // hear its own disable exactly once.
        parent.SetActive(false);
        // Sets the child's own flag again, which the handler had cleared. The parent is still
        // hidden, so the enable comes only with the next call.
        parent.Find("child")!.SetActive(true);
        parent.SetActive(true);

        Assert.Equal(["child disable", "child enable"], calls);
    }

    /// <summary>
    /// Changes the hierarchy from inside a callback, while the world is still passing the disable
    /// down to the children.
    /// </summary>
    private sealed class HidesChildOnDisable : Component
    {
        public GameObject? Child { get; set; }

        protected internal override void OnDisable() => Child?.SetActive(false);
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counting(Action onUpdate) : Component
    {
        protected internal override void Update() => onUpdate();
    }
}
