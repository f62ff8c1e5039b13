/*
 * Tests the queue that brings work back to the main thread, both posted directly and through
 * ContinueOnMainThread. The test host's worker runs its work inline, so by the time Run returns
 * the work is already queued, and Host.Step is what lets it run.
 */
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

        host.Worker.Run(() => queue.Post(() =>
        {
            journal.Add(("first", host.Time.FrameCount));
            // Posted while the queue is being emptied, this must wait for the next frame, or work
            // that keeps posting itself would never let a frame end.
            queue.Post(() => journal.Add(("second", host.Time.FrameCount)));
        }));
        Assert.Equal(1, queue.PendingCount);
        Assert.Empty(journal);
        host.Step();
        host.Step();

        Assert.Equal([("first", 1), ("second", 2)], journal);
    }

    [Fact]
    public void A_continuation_comes_back_on_the_main_thread_on_the_next_frame()
    {
        using var host = TestHost.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;

        host.Worker.Run(() => 5).ContinueOnMainThread(t => ranOn = t.Result == 5 ? Environment.CurrentManagedThreadId : -1);
        Assert.Null(ranOn);
        host.Step();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void A_failed_task_still_comes_back_with_its_fault()
    {
        using var host = TestHost.Create();
        Exception? fault = null;

        // A task wraps its failure in an AggregateException, so the IOException itself is the
        // inner one.
        host.Worker.Run(() => throw new IOException("unreadable")).ContinueOnMainThread(t => fault = t.Exception?.InnerException);
        host.Step();

        Assert.IsType<IOException>(fault);
    }
}
