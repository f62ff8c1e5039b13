using System.Text.Json.Nodes;

namespace Zandrivel.Game.Core;

/// <summary>The player's own options beside the save's switches: what makes the game easier to look at and to follow, the volumes and the window.</summary>
public sealed class ComfortOptions
{
    /// <summary>The battle speeds one can choose, as time scales.</summary>
    public static readonly IReadOnlyList<float> GameSpeeds = [0.75f, 1f, 1.25f];

    /// <summary>The volumes one can choose for sound and for music; off is the switch beside them.</summary>
    public static readonly IReadOnlyList<float> Volumes = [0.25f, 0.5f, 0.75f, 1f];

    /// <summary>How much larger the large text is.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>Camera shakes and bright flashes in battle.</summary>
    public bool ShakeAndFlash = true;
    /// <summary>Enemy bullets and status markers in colours told apart with any colour vision.</summary>
    public bool ColourSafe;
    public bool LargeText;
    /// <summary>One of <see cref="GameSpeeds"/>.</summary>
    public float GameSpeed = 1f;
    /// <summary>Effects' volume, one of <see cref="Volumes"/>.</summary>
    public float SoundVolume = 1f;
    /// <summary>Music's volume, one of <see cref="Volumes"/>.</summary>
    public float MusicVolume = 1f;
    /// <summary>The game fills the screen instead of a window (F11 switches it too).</summary>
    public bool FullScreen;

    private static readonly ComfortOption Speed = ComfortOption.Choice("gameSpeed", GameSpeeds, o => o.GameSpeed, (o, v) => o.GameSpeed = v);

    /// <summary>Every option, in the order they are stored; the settings dialog's rows name them by key.</summary>
    public static readonly IReadOnlyList<ComfortOption> All =
    [
        ComfortOption.Flag("shakeAndFlash", o => o.ShakeAndFlash, (o, v) => o.ShakeAndFlash = v),
        ComfortOption.Flag("colourSafe", o => o.ColourSafe, (o, v) => o.ColourSafe = v),
        ComfortOption.Flag("largeText", o => o.LargeText, (o, v) => o.LargeText = v),
        Speed,
        ComfortOption.Choice("soundVolume", Volumes, o => o.SoundVolume, (o, v) => o.SoundVolume = v),
        ComfortOption.Choice("musicVolume", Volumes, o => o.MusicVolume, (o, v) => o.MusicVolume = v),
        ComfortOption.Flag("fullScreen", o => o.FullScreen, (o, v) => o.FullScreen = v),
    ];

    public float TextScale => LargeText ? LargeTextScale : 1f;

    /// <summary>The next speed of <see cref="GameSpeeds"/>, after the fastest the slowest.</summary>
    public void NextGameSpeed() => Speed.Step(this);

    public string ToJson()
    {
        var o = new JsonObject();
        foreach (var option in All) o[option.Key] = option.Store(this);
        return o.ToJsonString();
    }

    /// <summary>Options read from <paramref name="json"/>; a field that is missing or unusable keeps its default.</summary>
    public static ComfortOptions FromJson(string json, Action<string>? warn = null)
    {
        var options = new ComfortOptions();
        JsonObject? o;
        try { o = JsonNode.Parse(json) as JsonObject; }
        catch (System.Text.Json.JsonException e)
        {
            warn?.Invoke($"comfort options unreadable ({e.Message}); using the defaults");
            return options;
        }
        if (o == null) return options;
        foreach (var option in All)
            if (o.ContainsKey(option.Key)) option.Restore(o[option.Key], options, warn);
        return options;
    }
}
