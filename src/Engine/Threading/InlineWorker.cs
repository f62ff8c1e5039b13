namespace Zandrivel.Engine;

/// <summary>Runs work at once on the calling thread and hands back a finished task, as a worker thread would have.</summary>
public sealed class InlineWorker : IWorker
{
    public Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }

    public Task Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Run(() =>
        {
            work();
            return true;
        });
    }
}
