namespace Zandrivel.Engine.Sdk;

/// <summary>
/// Continuations that run on the main thread, on a later frame. The hand-over to the queue happens as the task ends,
/// on whichever thread ends it, so a task that has already ended is queued before the call returns.
/// </summary>
public static class TaskExtensions
{
    /// <summary>Runs <paramref name="continuation"/> on the main thread of the current host once the task ends, however it ends.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var queue = Sdks.MainThread;
        task.ContinueWith(t => queue.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var queue = Sdks.MainThread;
        task.ContinueWith(t => queue.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
