using System.Text.Json.Nodes;

namespace Zandrivel.Game;

/// <summary>Options that make the game easier to look at and to follow.</summary>
public sealed class ComfortOptions
{
    /// <summary>The battle speeds one can choose, as time scales.</summary>
    public static readonly IReadOnlyList<float> GameSpeeds = [0.75f, 1f, 1.25f];

    /// <summary>How much larger the large text is.</summary>
    public const float LargeTextScale = 1.25f;

    /// <summary>Camera shakes and bright flashes in battle.</summary>
    public bool ShakeAndFlash = true;
    /// <summary>Enemy bullets and status markers in colours told apart with any colour vision.</summary>
    public bool ColourSafe;
    public bool LargeText;
    /// <summary>One of <see cref="GameSpeeds"/>.</summary>
    public float GameSpeed = 1f;

    public float TextScale => LargeText ? LargeTextScale : 1f;

    /// <summary>The next speed of <see cref="GameSpeeds"/>, after the fastest the slowest.</summary>
    public void NextGameSpeed()
    {
        var i = IndexOfSpeed(GameSpeed);
        GameSpeed = GameSpeeds[(i + 1) % GameSpeeds.Count];
    }

    public string ToJson() => new JsonObject
    {
        ["shakeAndFlash"] = ShakeAndFlash,
        ["colourSafe"] = ColourSafe,
        ["largeText"] = LargeText,
        ["gameSpeed"] = GameSpeed,
    }.ToJsonString();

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
        options.ShakeAndFlash = Flag(o, "shakeAndFlash", options.ShakeAndFlash, warn);
        options.ColourSafe = Flag(o, "colourSafe", options.ColourSafe, warn);
        options.LargeText = Flag(o, "largeText", options.LargeText, warn);
        if (o["gameSpeed"] is JsonValue v && v.TryGetValue<float>(out var speed) && GameSpeeds.Contains(speed))
            options.GameSpeed = speed;
        else if (o.ContainsKey("gameSpeed")) warn?.Invoke($"comfort options: gameSpeed {o["gameSpeed"]?.ToJsonString()} is not one of 0.75, 1, 1.25; using 1");
        return options;
    }

    private static bool Flag(JsonObject o, string name, bool fallback, Action<string>? warn)
    {
        if (!o.ContainsKey(name)) return fallback;
        if (o[name] is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        warn?.Invoke($"comfort options: {name} is not true or false; using {(fallback ? "true" : "false")}");
        return fallback;
    }

    private static int IndexOfSpeed(float speed)
    {
        for (var i = 0; i < GameSpeeds.Count; i++)
            if (MathF.Abs(GameSpeeds[i] - speed) < 0.001f) return i;
        return -1;
    }
}
