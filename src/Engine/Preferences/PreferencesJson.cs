using System.Text.Json.Serialization;

namespace Zandrivel.Engine;

/// <summary>The preferences file's shape described at build time: the first save at start-up needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
