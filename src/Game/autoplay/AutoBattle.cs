using Zandrivel.Engine;
using Zandrivel.Game.Content;

namespace Zandrivel.Game;

/// <summary>
/// One battle played by the autoplay driver on a headless host of its own, from a fresh default save kept in memory:
/// the main menu opens, the chosen hero and stage are set, the Play button is clicked, the driver fights, and the
/// result dialog is answered back to the menu, as a player would. Nothing touches a data folder.
/// </summary>
public sealed class AutoBattle : IDisposable
{
    /// <summary>Frames of 1/32 s add up exactly and take about two physics steps each.</summary>
    public const float DefaultFrame = 1f / 32f;
    /// <summary>Game seconds after which an undecided battle counts as a timeout.</summary>
    public const double DefaultMaxSeconds = 300;
    /// <summary>The day every autoplayed battle is played on, so saved dates repeat.</summary>
    public static readonly DateTime StartDate = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Enough for the victory routine, the dialog's animation and the switch back to the menu.</summary>
    private const double EndingSeconds = 30;
    private const double OpeningSeconds = 40;

    private BattleResult? _result;

    /// <summary>Boots the game and opens the battle of <paramref name="setup"/> through the menu's Play button.</summary>
    /// <param name="throwHookExceptions">Stop at the first error in a hook instead of counting it, as tests do.</param>
    public AutoBattle(GameContent content, BattleSetup setup, float frame = DefaultFrame, bool throwHookExceptions = false)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentOutOfRangeException.ThrowIfLessThan(setup.Stage, 1, nameof(setup));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(setup.Hero, MyConst.MAX_CHARACTER, nameof(setup));
        ArgumentOutOfRangeException.ThrowIfNegative(setup.Hero, nameof(setup));
        Setup = setup;
        Frame = frame;
        Host = new Host(new HostOptions
        {
            Seed = setup.Seed,
            Clock = new ManualClock(StartDate),
            Preferences = new MemoryPreferences(),
            ThrowHookExceptions = throwHookExceptions,
            // the services' work done on the spot, so it finishes on the same frame every time
            Worker = new InlineWorker(),
        });
        try { Open(content); }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public BattleSetup Setup { get; }
    public float Frame { get; }
    public Host Host { get; }
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public PlayController Battle { get; private set; } = null!;
    public AutoPlayer Driver { get; private set; } = null!;
    public BattleWatch Watch { get; private set; } = null!;

    /// <summary>The battle's end once it has come: a win when the hero still stands at the end, else a loss.</summary>
    public BattleResult? Result
    {
        get
        {
            // kept once seen, as leaving the result screen ends the battle's objects
            if (_result == null && Battle.GameStatus == GameStatus.GAMEOVER)
                _result = Battle.Player is { IsDead: false } ? BattleResult.Win : BattleResult.Lose;
            return _result;
        }
    }

    private void Open(GameContent content)
    {
        GameBoot.Start(Host, content);
        Require(RunUntil(() => Host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, Frames(OpeningSeconds)), "the main menu did not open");
        var player = Player;
        player.CurrentLevel = Setup.Stage - 1;
        player.CurrentCharacter = Setup.Hero;
        player.ListCharacter[Setup.Hero].IsOpen = true;
        var play = Host.FindObjectOfType<Home>()?.ButtonPlay ?? throw new InvalidOperationException("the menu has no Play button");
        Click(play);
        Require(RunUntil(() => GameController.ScreenManager?.PlayController is { GameStatus: GameStatus.PLAY } && !ScreenManager.IsLoadScreen, Frames(OpeningSeconds)),
            "the Play button did not open a battle");
        Battle = GameController.ScreenManager!.PlayController!;
        Driver = new GameObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
        Driver.Moving = Battle.PlayerMoving;
        // the blades reach about 1.2 units out: the driver closes in on its prey and shies away only inside that
        Driver.Hunt = true;
        Driver.DodgeRadius = 1f;
        // an idle hero is one nobody touches: the weapons fire on their own and the hero stays where it landed
        Driver.Enabled = Setup.Driver == DriverKind.Hunt;
        Watch = new BattleWatch(Battle);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int frames) => Host.StepUntil(done, frames, Frame);

    /// <summary>Presses and releases the mouse over the middle of an interface element.</summary>
    public void Click(Component element) => UiPointer.Click(Host, element, Frame);

    /// <summary>Plays until the battle is won or lost, or <paramref name="maxSeconds"/> of game time have gone by.</summary>
    public BattleResult Fight(double maxSeconds = DefaultMaxSeconds)
    {
        // frozen time (the second chance's offer) counts against the frames too, so a stuck pause still ends
        var frames = 2 * Frames(maxSeconds);
        for (var i = 0; i < frames && Result == null && Watch.Seconds < maxSeconds; i++)
        {
            Host.Step(Frame);
            Watch.Sample();
        }
        return Result ?? BattleResult.Timeout;
    }

    /// <summary>Answers the result dialog as a player would (the free tripled gold, or OK) and waits for the menu.</summary>
    public bool LeaveResult()
    {
        var dialogs = GameController.DialogManager;
        Button? answer() => Result switch
        {
            BattleResult.Win => dialogs?.DialogVictory?.ButtonWatchAd,
            BattleResult.Lose => dialogs?.DialogGameover?.ButtonOke,
            _ => null,
        };
        if (Result == null || !RunUntil(() => answer() is { GameObject.ActiveInHierarchy: true }, Frames(EndingSeconds))) return false;
        Click(answer()!);
        if (!RunUntil(() => Host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, Frames(EndingSeconds))) return false;
        // the coins fly to the counter before the gold is shown
        Host.StepSeconds(3f, Frame);
        return true;
    }

    /// <summary>Fights, leaves the result screen and sums the battle up.</summary>
    public BattleOutcome Play(double maxSeconds = DefaultMaxSeconds)
    {
        var result = Fight(maxSeconds);
        var seconds = Watch.Seconds;
        var hp = Battle.Player?.CurrentHearth ?? 0f;
        var (kills, gold, enemies) = (Battle.NumEnemyKill, Battle.GoldDropInMap, Battle.CurrentMap?.NumEnemy ?? 0);
        LeaveResult();
        return new BattleOutcome(Setup.Stage, Setup.Hero, Setup.Seed, Setup.Driver, result, Math.Round(seconds, 3), kills, enemies, gold,
            Round(Watch.FirstEnemySeconds), Watch.BossWarning, Watch.BossSpawnSeconds != null, Round(Watch.BossSeconds),
            MathF.Max(0f, hp), Host.HookExceptionCount, StateDigest.Of(Host));
    }

    /// <summary>One whole battle on its own host.</summary>
    public static BattleOutcome Run(GameContent content, BattleSetup setup, double maxSeconds = DefaultMaxSeconds)
    {
        using var battle = new AutoBattle(content, setup);
        return battle.Play(maxSeconds);
    }

    private int Frames(double seconds) => (int)Math.Ceiling(seconds / Frame);

    private static double? Round(double? seconds) => seconds is { } s ? Math.Round(s, 3) : null;

    private static void Require(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException(what);
    }

    public void Dispose() => Host.Dispose();
}
