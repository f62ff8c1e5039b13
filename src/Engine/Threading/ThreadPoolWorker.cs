namespace Zandrivel.Engine;

/// <summary>Runs work on the thread pool.</summary>
public sealed class ThreadPoolWorker : IWorker
{
    public Task<T> Run<T>(Func<T> work) => Task.Run(work);
    public Task Run(Action work) => Task.Run(work);
}
