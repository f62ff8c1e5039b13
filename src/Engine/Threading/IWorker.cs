namespace Zandrivel.Engine;

/// <summary>
/// Where slow work off the frame (the local services' file reads) runs. The host's default is the thread pool;
/// tests inject <see cref="InlineWorker"/> so the work is done before the call returns and nothing waits on a thread.
/// </summary>
public interface IWorker
{
    /// <summary>Starts <paramref name="work"/>; the task ends with its result, or faults with what it threw.</summary>
    Task<T> Run<T>(Func<T> work);

    /// <summary>Starts <paramref name="work"/>; the task ends when it does, or faults with what it threw.</summary>
    Task Run(Action work);
}
