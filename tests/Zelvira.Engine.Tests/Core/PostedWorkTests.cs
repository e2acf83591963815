/*
 * Posts work to a world, from another thread and from inside posted work, and checks that it waits
 * for a step of the host and runs on the thread that makes it.
 */
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Tests.Core;

public sealed class PostedWorkTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_on_the_frame_thread()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var frameThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        var poster = new Thread(() => host.World.Post(() => ranOn.Add(Environment.CurrentManagedThreadId)));
        poster.Start();
        // After the join the post has surely been made, so the empty list shows that Post only
        // queues. The second step shows that the work runs once.
        poster.Join();
        Assert.Empty(ranOn);
        host.Step();
        host.Step();

        Assert.Equal([frameThread], ranOn);
    }

    [Fact]
    public void Work_posted_while_posted_work_runs_waits_for_the_next_frame()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var order = new List<string>();
        host.World.Post(() =>
        {
            order.Add("first");
            host.World.Post(() => order.Add("second"));
        });

        host.Step();
        Assert.Equal(["first"], order);
        host.Step();
        Assert.Equal(["first", "second"], order);
    }
}
