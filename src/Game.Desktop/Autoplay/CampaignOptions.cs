namespace Zandrivel.Desktop.Autoplay;

using Zandrivel.Game.Autoplay;

/// <summary>What a campaign run plays: how many simulated players, how they play, which slice of them, and where its files go.</summary>
internal sealed record CampaignOptions
{
    public int Players { get; init; } = 100;
    public CampaignSetup Setup { get; init; } = new();
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public (int Part, int Parts) Shard { get; init; } = (1, 1);
    public string Out { get; init; } = "campaign";

    /// <summary>The players of this slice, numbered in the whole run.</summary>
    public IReadOnlyList<int> SlicePlayers()
    {
        var (start, end) = Slice.Range(Players, Shard.Part, Shard.Parts);
        return Enumerable.Range(start, end - start).ToList();
    }
}

/// <summary>Where merged slices go and the slice folders to merge.</summary>
internal sealed record MergeOptions(string Out, IReadOnlyList<string> Folders);
