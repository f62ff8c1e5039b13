namespace Zandrivel.Game.Autoplay;

/// <summary>
/// Work items done over worker threads, the answers kept in the order of the items: as long as each item's work
/// depends on the item alone, the answers do not depend on how many workers there are.
/// </summary>
public static class OrderedWork
{
    /// <summary>
    /// <paramref name="work"/> for every item, over <paramref name="jobs"/> threads, the last items first (a run's
    /// later stages and players take longest, so the ones that finish last are short). <paramref name="finished"/>
    /// is told of each answer as it comes, from the worker's thread. Items that failed are thrown together at the end,
    /// each named by <paramref name="name"/>.
    /// </summary>
    public static IReadOnlyList<TOut> Run<TIn, TOut>(IReadOnlyList<TIn> items, int jobs, Func<TIn, TOut> work, Func<TIn, string> name,
        Action<TOut>? finished = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(jobs, 1);
        var answers = new TOut[items.Count];
        var next = items.Count;
        var errors = new List<Exception>();
        void Work()
        {
            int index;
            while ((index = Interlocked.Decrement(ref next)) >= 0)
            {
                try
                {
                    answers[index] = work(items[index]);
                }
                catch (Exception e)
                {
                    lock (errors) errors.Add(new InvalidOperationException($"{name(items[index])}: {e.Message}", e));
                    continue;
                }
                finished?.Invoke(answers[index]);
            }
        }
        var workers = Enumerable.Range(0, Math.Min(jobs, Math.Max(1, items.Count)))
            .Select(i => new Thread(Work) { Name = $"autoplay {i}", IsBackground = true })
            .ToList();
        foreach (var worker in workers) worker.Start();
        foreach (var worker in workers) worker.Join();
        if (errors.Count > 0) throw new AggregateException("autoplayed work failed", errors);
        return answers;
    }
}
