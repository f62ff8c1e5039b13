namespace Zandrivel.Engine.Sdk.Adverts;

/// <summary>ads.json: how the local network behaves, so that slow and missing adverts can be tried out.</summary>
public sealed class AdvertSettings
{
    public const string FileName = "ads.json";

    /// <summary>Seconds from a load request to the advert being loaded or failing.</summary>
    public float LoadDelay { get; set; } = 2f;
    /// <summary>Seconds a rewarded video plays before its reward.</summary>
    public float VideoLength { get; set; } = 5f;
    /// <summary>Share of load requests that get an advert, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;
    /// <summary>Rewarded videos filled in any hour, as a network's frequency cap; 0 for no cap.</summary>
    public int RewardedPerHour { get; set; } = DefaultRewardedPerHour;

    public const int DefaultRewardedPerHour = 6;

    public bool IsValid => float.IsFinite(LoadDelay) && LoadDelay >= 0 && float.IsFinite(VideoLength) && VideoLength >= 0 && FillRate is >= 0 and <= 1
        && RewardedPerHour >= 0;

    /// <summary>The file's settings; the defaults when it is missing (and then written), unreadable or out of range.</summary>
    public static AdvertSettings Load(SdkStore store)
    {
        var read = store.Read<AdvertSettings>(FileName, out var exists);
        if (!exists)
        {
            var defaults = new AdvertSettings();
            store.Write(FileName, defaults);
            return defaults;
        }
        if (read == null) return new AdvertSettings();
        if (read.IsValid) return read;
        store.Log.Warning($"{FileName}: values out of range (load delay and video length 0 or more, fill rate 0 to 1, rewarded per hour 0 or more); using defaults");
        return new AdvertSettings();
    }
}
