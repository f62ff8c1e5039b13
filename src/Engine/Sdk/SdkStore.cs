using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Sdk;

/// <summary>
/// The files of the local services in the data folder. With no data folder nothing is read or written and the
/// services keep their state in memory.
/// </summary>
public sealed class SdkStore
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SdkJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static readonly JsonSerializerOptions JsonLine = new(Json) { WriteIndented = false };

    private readonly object _gate = new();

    /// <summary>
    /// Runs the serializer once over a record of each kind the services write, on another thread: the first use of
    /// each costs milliseconds, and the services' first writes come in the game's first frame.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var now = DateTime.Now;
        var parameters = new Dictionary<string, object> { ["count"] = 1, ["name"] = "" };
        object[] samples =
        [
            new AnalyticsLine(now, "", parameters),
            new AppEventLine(now, "", null, parameters),
            new SocialSettings(),
            new AdvertSettings(),
            new RewardedCap.Record { Shows = [now] },
            new LocalNotifications.Schedule
            {
                Channels = [new NotificationChannel("", "", "", NotificationImportance.Default)],
                Pending = [new LocalNotification("", "", now, "")],
            },
        ];
        foreach (var sample in samples)
        {
            JsonSerializer.Serialize(sample, sample.GetType(), Json);
            JsonSerializer.Serialize(sample, sample.GetType(), JsonLine);
        }
    });

    public SdkStore(string dataPath, Log log)
    {
        DataPath = dataPath ?? "";
        Log = log;
    }

    public string DataPath { get; }
    public Log Log { get; }
    public bool InMemory => DataPath.Length == 0;

    public string? PathOf(string fileName) => InMemory ? null : Path.Combine(DataPath, fileName);

    /// <summary>The file's record; none when the file is missing. A file that cannot be read or parsed is logged once and answers none.</summary>
    public T? Read<T>(string fileName, out bool exists) where T : class
    {
        exists = false;
        if (PathOf(fileName) is not { } path || !File.Exists(path)) return null;
        exists = true;
        try
        {
            string text;
            lock (_gate) text = File.ReadAllText(path);
            return JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"{path}: unreadable ({e.Message}); using defaults");
            return null;
        }
    }

    /// <summary>Replaces the file with the record: a temporary file first, then a rename, so a crash leaves the old one.</summary>
    public void Write<T>(string fileName, T record)
    {
        if (PathOf(fileName) is not { } path) return;
        var text = JsonSerializer.Serialize(record, Json);
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(DataPath);
                var temp = path + ".tmp";
                File.WriteAllText(temp, text);
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: not written ({e.Message})");
        }
    }

    /// <summary>Appends one compact JSON object as a line.</summary>
    public void AppendLine<T>(string fileName, T record)
    {
        if (PathOf(fileName) is not { } path) return;
        var line = JsonSerializer.Serialize(record, JsonLine);
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(DataPath);
                File.AppendAllText(path, line + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}: line not written ({e.Message})");
        }
    }
}
