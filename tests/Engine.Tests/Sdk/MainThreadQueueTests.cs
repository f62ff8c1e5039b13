using Zandrivel.Engine.Sdk;

namespace Zandrivel.Engine.Tests.Sdk;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_a_worker_runs_on_the_next_frame_and_work_it_posts_on_the_frame_after()
    {
        using var host = TestHost.Create();
        var queue = Sdks.MainThread;
        var journal = new List<(string, int)>();

        _ = Task.Run(() => queue.Post(() =>
        {
            journal.Add(("first", host.Time.FrameCount));
            queue.Post(() => journal.Add(("second", host.Time.FrameCount)));
        }));
        Assert.True(queue.WaitForPost(TimeSpan.FromSeconds(5)));
        Assert.Empty(journal);
        host.Step();
        host.Step();

        Assert.Equal([("first", 1), ("second", 2)], journal);
    }

    [Fact]
    public void A_continuation_comes_back_on_the_main_thread()
    {
        using var host = TestHost.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;

        Task.Run(() => 5).ContinueOnMainThread(t => ranOn = t.Result == 5 ? Environment.CurrentManagedThreadId : -1);
        Assert.True(Sdks.MainThread.WaitForPost(TimeSpan.FromSeconds(5)));
        host.Step();

        Assert.Equal(mainThread, ranOn);
    }
}
