using Zandrivel.Desktop.Autoplay;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public bool Help { get; init; }
    /// <summary>The save, the records and the services' files.</summary>
    public string DataDir { get; init; } = DataPlaces.ForThisUser.Data;
    /// <summary>The log: apart from the data in the platform's places, in the data folder when --data-dir names one.</summary>
    public string LogDir { get; init; } = DataPlaces.ForThisUser.Log;
    /// <summary>Where an earlier version kept the data, moved from once; none with --data-dir.</summary>
    public string? FormerDataDir { get; init; } = DataPlaces.ForThisUser.Former;
    public string? ContentDir { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public bool Headless { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public bool Sample { get; init; }
    public bool Gallery { get; init; }
    public string? Font { get; init; }
    public string? WriteIcon { get; init; }
    /// <summary>The folder --write-sounds fills.</summary>
    public string? WriteSounds { get; init; }
    public int IconSize { get; init; } = Zandrivel.Game.Art.GameIcon.Size;
    public AdvertKind? ShowAdvert { get; init; }
    /// <summary>The autoplay driver steers the hero in every battle.</summary>
    public bool Drive { get; init; }
    /// <summary>The host's random seed; none: a new one every run.</summary>
    public int? Seed { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    /// <summary>Where a line of frame statistics goes every second.</summary>
    public string? Stats { get; init; }
    /// <summary>Set for a headless balance run instead of a game.</summary>
    public AutoplayOptions? Autoplay { get; init; }
    /// <summary>Set for a headless campaign of simulated players instead of a game.</summary>
    public CampaignOptions? Campaign { get; init; }
    /// <summary>Set for joining the slices of a run instead of a game.</summary>
    public MergeOptions? Merge { get; init; }
}
