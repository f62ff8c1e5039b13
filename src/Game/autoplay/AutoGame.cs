using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The game booted on a headless host of its own, from a fresh default save kept in memory, on a clock that stands
/// still until the caller moves it, and at the main menu; worked through a hand-driven mouse as a player would.
/// Nothing touches a data folder.
/// </summary>
public sealed class AutoGame : IDisposable
{
    /// <summary>The day every autoplayed game starts on, so saved dates repeat.</summary>
    public static readonly DateTime StartDate = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Enough for a screen to load and open.</summary>
    internal const double OpeningSeconds = 40;

    /// <param name="throwHookExceptions">Stop at the first error in a hook instead of counting it, as tests do.</param>
    public AutoGame(GameContent content, int seed, float frame = AutoBattle.DefaultFrame, bool throwHookExceptions = false)
    {
        ArgumentNullException.ThrowIfNull(content);
        Frame = frame;
        Seed = seed;
        Clock = new ManualClock(StartDate);
        Host = new Host(new HostOptions
        {
            Seed = seed,
            Clock = Clock,
            Preferences = new MemoryPreferences(),
            ThrowHookExceptions = throwHookExceptions,
            // the services' work done on the spot, so it finishes on the same frame every time
            Worker = new InlineWorker(),
        });
        try
        {
            GameBoot.Start(Host, content);
            Require(RunUntil(() => AtHome, Frames(OpeningSeconds)), "the main menu did not open");
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public float Frame { get; }
    /// <summary>The host's random seed.</summary>
    public int Seed { get; }
    public Host Host { get; }
    /// <summary>The local date the game reads; moved by the caller only.</summary>
    public ManualClock Clock { get; }
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public bool AtHome => Host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen;
    public Home Home => Host.FindObjectOfType<Home>() ?? throw new InvalidOperationException("the menu has no home page");

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int frames) => Host.StepUntil(done, frames, Frame);

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Wait(double seconds) => Host.StepSeconds((float)seconds, Frame);

    /// <summary>Presses and releases the mouse over the middle of an interface element.</summary>
    public void Click(Component element) => UiPointer.Click(Host, element, Frame);

    public int Frames(double seconds) => (int)Math.Ceiling(seconds / Frame);

    internal static void Require(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException(what);
    }

    public void Dispose() => Host.Dispose();
}
