using System.Globalization;
using System.Text.Json;

namespace Zandrivel.Engine.Sdk.RemoteConfig;

/// <summary>One active setting; <see cref="HasValue"/> is false when the key was not in the configuration.</summary>
public readonly struct RemoteConfigValue
{
    private readonly JsonElement _element;

    public RemoteConfigValue(JsonElement element)
    {
        _element = element;
        HasValue = true;
    }

    public bool HasValue { get; }

    /// <summary>The value as a whole number: numbers are truncated, numeric texts parsed; anything else is none.</summary>
    public long? LongValue
    {
        get
        {
            if (!HasValue) return null;
            return _element.ValueKind switch
            {
                JsonValueKind.Number when _element.TryGetInt64(out var whole) => whole,
                JsonValueKind.Number => (long)_element.GetDouble(),
                JsonValueKind.String when long.TryParse(_element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
                _ => null,
            };
        }
    }

    public string? StringValue => !HasValue ? null : _element.ValueKind == JsonValueKind.String ? _element.GetString() : _element.GetRawText();
}
