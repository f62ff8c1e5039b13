/*
 * Feeds FrameStatistics made-up frames and process totals and checks the summaries it gives, then
 * the text line a FrameSummary writes and the figures read from the real process. Times are passed
 * in, so the results do not depend on the machine's speed. Frame figures come from a sliding
 * window, while bytes, collections and pauses are differences between one Summarise call and the
 * next.
 */
using System.Text;

namespace Zandrivel.Engine.Tests.Diagnostics;

/// <summary>The figures the overlay and the statistics file show, from frames recorded as they end.</summary>
public class FrameStatisticsTests
{
    /// <summary>
    /// Allocated bytes, collections and pause are running totals, as a process reports them; the
    /// two sizes stay at 200 and 40 MiB.
    /// </summary>
    private static ProcessFigures Figures(long allocated, int gen0 = 0, double pauseMs = 0) =>
        new(allocated, gen0, 0, 0, pauseMs, 200L << 20, 40L << 20);

    [Theory]
    // frame works (ms), one a sixtieth of a second apart: median, worst
    [InlineData(new[] { 1.0 }, 1.0, 1.0)]
    [InlineData(new[] { 3.0, 1.0, 2.0 }, 2.0, 3.0)]
    [InlineData(new[] { 0.5, 9.0, 0.5, 0.7, 0.6 }, 0.6, 9.0)]
    public void The_median_and_worst_frame_come_from_the_recorded_work(double[] works, double median, double worst)
    {
        var stats = new FrameStatistics();
        for (var i = 0; i < works.Length; i++) stats.Record(i / 60.0, works[i], 3, 10);
        var s = stats.Summarise(works.Length / 60.0, Figures(0));
        Assert.Equal((median, worst, 3, 10), (s.MedianMs, s.WorstMs, s.DrawCalls, s.Entities));
    }

    [Fact]
    public void Frames_older_than_the_window_no_longer_count_and_the_rate_follows_the_frames()
    {
        var stats = new FrameStatistics();
        stats.Record(0.0, 50.0, 1, 1);
        // Thirty frames a second for one second more than the window, so the 50 ms frame at time 0
        // has dropped out by the summary.
        var frames = (int)(FrameStatistics.WindowSeconds * 30) + 30;
        for (var i = 1; i <= frames; i++) stats.Record(i / 30.0, 2.0, 1, 1);
        var s = stats.Summarise(frames / 30.0, Figures(0));
        Assert.Equal(2.0, s.WorstMs);
        Assert.Equal(30.0, s.Fps, 3);
    }

    [Fact]
    public void Bytes_collections_and_pauses_are_those_since_the_summary_before()
    {
        var stats = new FrameStatistics();
        // This first summary sets the totals that the next one is counted from.
        stats.Summarise(0, Figures(allocated: 1_000_000, gen0: 4, pauseMs: 30));
        for (var i = 0; i < 60; i++) stats.Record(i / 60.0, 1.0, 1, 1);
        // 1500 more bytes over 60 frames give 25 a frame; 5 − 4 gives one collection and 32.5 − 30
        // gives 2.5 ms.
        var s = stats.Summarise(1, Figures(allocated: 1_000_000 + 60 * 25, gen0: 5, pauseMs: 32.5));
        Assert.Equal((60L, 25.0, 1, 2.5), (s.Frames, s.BytesPerFrame, s.Gen0, s.PauseMs));
        Assert.Equal((200L << 20, 40L << 20), (s.ResidentBytes, s.HeapBytes));

        var idle = stats.Summarise(2, Figures(allocated: 1_000_000 + 60 * 25, gen0: 5, pauseMs: 32.5));
        // With no frames since the last summary, bytes per frame is 0 and not the result of a
        // division by zero.
        Assert.Equal((0L, 0.0, 0), (idle.Frames, idle.BytesPerFrame, idle.Gen0));
    }

    [Fact]
    public void A_summary_is_written_as_one_line_of_keys_and_values_without_allocating()
    {
        var summary = new FrameSummary(12.0, 59.94, 0.51, 3.25, 7, 1234, 60, 0, 0, 0, 0, 0, 170L << 20, 41L << 20);
        var line = new byte[512];
        var written = 0;
        // The inner lambda is created before Of takes its first reading, so its own allocation is
        // not counted.
        var bytes = AllocationCount.Fewest(() => AllocationCount.Of(() => summary.TryWrite(line, "Play", out written)));

        Assert.Equal(0, bytes);
        Assert.Equal("t 12.0, scene Play, fps 59.9, median_ms 0.51, worst_ms 3.25, draw_calls 7, entities 1234, frames 60, " +
            "bytes_per_frame 0, gc0 0, gc1 0, gc2 0, pause_ms 0.0, rss_mb 170.0, heap_mb 41.0\n", Encoding.UTF8.GetString(line, 0, written));
        // A line that does not fit the buffer is answered with false, not an exception.
        Assert.False(summary.TryWrite(new byte[20], "Play", out _));
    }

    [Fact]
    public void The_process_figures_are_read_from_the_running_process()
    {
        var before = ProcessFigures.Read();
        var garbage = new byte[100_000];
        // Keeps the array in use, so that its allocation cannot be optimised away.
        GC.KeepAlive(garbage);
        var after = ProcessFigures.Read();
        Assert.True(after.AllocatedBytes - before.AllocatedBytes >= garbage.Length);
        Assert.InRange(after.ResidentBytes, 1L << 20, 1L << 40);
        Assert.True(after.HeapBytes > 0);
    }
}
