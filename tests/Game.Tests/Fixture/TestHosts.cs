using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

/// <summary>Headless hosts for the game's tests: a set clock, a fixed seed, hook exceptions thrown and background work done inline.</summary>
internal static class TestHosts
{
    public static readonly DateTime DefaultNow = new(2025, 3, 15, 10, 30, 0, DateTimeKind.Local);

    public static Host Create(DateTime? now = null, IPreferences? preferences = null, string dataPath = "",
        IRenderBackend? render = null, IAudioBackend? audio = null, ILogSink? log = null) =>
        new(new HostOptions
        {
            Render = render,
            Audio = audio,
            Clock = new ManualClock(now ?? DefaultNow),
            Seed = 1,
            ThrowHookExceptions = true,
            Preferences = preferences,
            DataPath = dataPath,
            LogSink = log,
            Worker = new InlineWorker(),
        });

    public static ManualClock Clock(this Host host) => (ManualClock)host.Clock;
}
