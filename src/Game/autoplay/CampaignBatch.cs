namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Content.Data;

/// <summary>
/// Plays the campaigns of many simulated players over worker threads, each on a game of its own with a seed made
/// from the run's seed and its number, so the rows, in player order, do not depend on how many workers there are.
/// </summary>
public static class CampaignBatch
{
    /// <summary>
    /// The campaigns of <paramref name="players"/> (numbered from 0 in the whole run), over <paramref name="jobs"/>
    /// threads; <paramref name="finished"/> is told of each player's rows as they come, from the worker's thread.
    /// </summary>
    public static IReadOnlyList<CampaignRow> Run(GameContent content, CampaignSetup setup, IReadOnlyList<int> players, int jobs,
        Action<IReadOnlyList<CampaignRow>>? finished = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(setup);
        return OrderedWork.Run(players, jobs, player => CampaignPlayer.Play(content, setup, player), player => $"player {player}", finished)
            .SelectMany(rows => rows).ToList();
    }
}
