using System.Globalization;
using System.Text.Json.Nodes;

namespace Zandrivel.Game.Core;

/// <summary>
/// One comfort option as a row: its key in the stored options and in the settings dialog's rows, the values it steps
/// through, and how it is stored. <see cref="ComfortOptions.All"/> lists them.
/// </summary>
public abstract class ComfortOption
{
    private protected ComfortOption(string key) => Key = key;

    public string Key { get; }

    /// <summary>How many values the option steps through.</summary>
    public abstract int States { get; }

    /// <summary>The index of the option's value in <paramref name="options"/>, or -1 when it is none of them.</summary>
    public abstract int Current(ComfortOptions options);

    /// <summary>Sets the option to its value <paramref name="state"/>.</summary>
    public abstract void Set(ComfortOptions options, int state);

    /// <summary>The next value, after the last the first.</summary>
    public void Step(ComfortOptions options) => Set(options, (Current(options) + 1) % States);

    internal abstract JsonNode Store(ComfortOptions options);

    /// <summary>Takes the stored value when it is one of the option's; otherwise keeps the value there and says so.</summary>
    internal abstract void Restore(JsonNode? stored, ComfortOptions options, Action<string>? warn);

    /// <summary>On or off (states 0 and 1).</summary>
    public static ComfortOption Flag(string key, Func<ComfortOptions, bool> get, Action<ComfortOptions, bool> set) => new FlagOption(key, get, set);

    /// <summary>One of <paramref name="values"/>, in that order.</summary>
    public static ComfortOption Choice(string key, IReadOnlyList<float> values, Func<ComfortOptions, float> get, Action<ComfortOptions, float> set) =>
        new ChoiceOption(key, values, get, set);

    private sealed class FlagOption(string key, Func<ComfortOptions, bool> get, Action<ComfortOptions, bool> set) : ComfortOption(key)
    {
        public override int States => 2;

        public override int Current(ComfortOptions options) => get(options) ? 1 : 0;

        public override void Set(ComfortOptions options, int state) => set(options, state == 1);

        internal override JsonNode Store(ComfortOptions options) => JsonValue.Create(get(options));

        internal override void Restore(JsonNode? stored, ComfortOptions options, Action<string>? warn)
        {
            if (stored is JsonValue v && v.TryGetValue<bool>(out var b)) set(options, b);
            else warn?.Invoke($"comfort options: {Key} is not true or false; using {(get(options) ? "true" : "false")}");
        }
    }

    private sealed class ChoiceOption(string key, IReadOnlyList<float> values, Func<ComfortOptions, float> get, Action<ComfortOptions, float> set)
        : ComfortOption(key)
    {
        public override int States => values.Count;

        public override int Current(ComfortOptions options)
        {
            var value = get(options);
            for (var i = 0; i < values.Count; i++)
                if (MathF.Abs(values[i] - value) < 0.001f) return i;
            return -1;
        }

        public override void Set(ComfortOptions options, int state) => set(options, values[state]);

        internal override JsonNode Store(ComfortOptions options) => JsonValue.Create(get(options));

        internal override void Restore(JsonNode? stored, ComfortOptions options, Action<string>? warn)
        {
            if (stored is JsonValue v && v.TryGetValue<float>(out var value) && values.Contains(value)) set(options, value);
            else warn?.Invoke($"comfort options: {Key} {stored?.ToJsonString()} is not one of {string.Join(", ", values.Select(Name))}; using {Name(get(options))}");
        }

        private static string Name(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
