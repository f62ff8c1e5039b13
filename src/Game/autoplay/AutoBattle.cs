using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// One battle played by the autoplay driver, opened through the home page's Play button as a player would: fought,
/// its result dialog answered (the tripled gold where it is on offer, else what is paid), and back to the menu once
/// the last coin has landed. A battle of its own boots a fresh game for it; a battle of a campaign plays on the
/// campaign's game, from its save as it stands.
/// </summary>
public sealed class AutoBattle : IDisposable
{
    /// <summary>Frames of 1/32 s add up exactly and take about two physics steps each.</summary>
    public const float DefaultFrame = 1f / 32f;
    /// <summary>Game seconds after which an undecided battle counts as a timeout.</summary>
    public const double DefaultMaxSeconds = 300;

    /// <summary>Enough for the victory routine, the dialog's animation and the switch back to the menu.</summary>
    private const double EndingSeconds = 30;
    /// <summary>A dialog's pop-in, with some to spare.</summary>
    private const double PopInSeconds = 0.4;

    private readonly bool _ownsGame;
    private readonly int _goldBefore;
    private BattleResult? _result;

    /// <summary>Boots a fresh game and opens the battle of <paramref name="setup"/> through the menu's Play button.</summary>
    /// <param name="throwHookExceptions">Stop at the first error in a hook instead of counting it, as tests do.</param>
    public AutoBattle(GameContent content, BattleSetup setup, float frame = DefaultFrame, bool throwHookExceptions = false)
        : this(new AutoGame(content, Checked(setup).Seed, frame, throwHookExceptions), setup, ownsGame: true)
    {
    }

    private AutoBattle(AutoGame game, BattleSetup setup, bool ownsGame)
    {
        Game = game;
        Setup = setup;
        _ownsGame = ownsGame;
        try
        {
            var player = Player;
            player.CurrentLevel = setup.Stage - 1;
            player.CurrentCharacter = setup.Hero;
            player.ListCharacter[setup.Hero].IsOpen = true;
            setup.Levels.ApplyTo(player.ListCharacter[setup.Hero]);
            _goldBefore = player.Gold;
            Open();
        }
        catch
        {
            if (ownsGame) game.Dispose();
            throw;
        }
    }

    private AutoBattle(AutoGame game, DriverKind driver)
    {
        Game = game;
        var player = Player;
        Setup = new BattleSetup(player.CurrentLevel + 1, player.CurrentCharacter, driver, game.Seed)
        {
            Levels = HeroLevels.Of(player.ListCharacter[player.CurrentCharacter]),
        };
        _goldBefore = player.Gold;
        Open();
    }

    /// <summary>The battle the home page's Play button starts on <paramref name="game"/>, from its save as it stands.</summary>
    public static AutoBattle FromHome(AutoGame game, DriverKind driver)
    {
        ArgumentNullException.ThrowIfNull(game);
        return new AutoBattle(game, driver);
    }

    public AutoGame Game { get; }
    public BattleSetup Setup { get; }
    public float Frame => Game.Frame;
    public Host Host => Game.Host;
    public PlayerInfo Player => Game.Player;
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

    /// <summary>Gold the result dialog paid for the battle as it opened; 0 for a loss, none before the dialog.</summary>
    public int? Payout { get; private set; }

    private static BattleSetup Checked(BattleSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentOutOfRangeException.ThrowIfLessThan(setup.Stage, 1, nameof(setup));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(setup.Hero, MyConst.MAX_CHARACTER, nameof(setup));
        ArgumentOutOfRangeException.ThrowIfNegative(setup.Hero, nameof(setup));
        return setup;
    }

    private void Open()
    {
        Click(Game.Home.ButtonPlay ?? throw new InvalidOperationException("the menu has no Play button"));
        AutoGame.Require(RunUntil(() => GameController.ScreenManager?.PlayController is { GameStatus: GameStatus.PLAY } && !ScreenManager.IsLoadScreen, Game.Frames(AutoGame.OpeningSeconds)),
            "the Play button did not open a battle");
        Battle = GameController.ScreenManager!.PlayController!;
        Driver = AutoPlayer.Hunting(Battle);
        // an idle hero is one nobody touches: the weapons fire on their own and the hero stays where it landed
        Driver.Enabled = Setup.Driver == DriverKind.Hunt;
        Watch = new BattleWatch(Battle);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int frames) => Game.RunUntil(done, frames);

    /// <summary>Presses and releases the mouse over the middle of an interface element.</summary>
    public void Click(Component element) => Game.Click(element);

    /// <summary>
    /// Plays until the battle is won or lost, or <paramref name="maxSeconds"/> of game time have gone by. The second
    /// chance is let run out, unless <paramref name="revive"/>: then the free one is taken, and one paid by advert
    /// when <paramref name="takeAdverts"/>.
    /// </summary>
    public BattleResult Fight(double maxSeconds = DefaultMaxSeconds, bool revive = false, bool takeAdverts = false)
    {
        // frozen time (the second chance's offer) counts against the frames too, so a stuck pause still ends
        var frames = 2 * Game.Frames(maxSeconds);
        for (var i = 0; i < frames && Result == null && Watch.Seconds < maxSeconds; i++)
        {
            Host.Step(Frame);
            Watch.Sample();
            if (revive) TakeSecondChance(takeAdverts);
        }
        return Result ?? BattleResult.Timeout;
    }

    private void TakeSecondChance(bool takeAdverts)
    {
        if (GameController.DialogManager?.DialogSecondChance is not { GameObject.ActiveInHierarchy: true, ButtonAds: { GameObject.ActiveInHierarchy: true } revive }
            || Adverts.Showing != null) return;
        var free = Preference.Instance.DataGame.TutorialInfo.FirstSecondChance;
        if (!free && !(takeAdverts && GameController.AdsController?.IsReady() == true)) return;
        Click(revive);
        Adverts.WatchToTheEnd(Game);
    }

    /// <summary>
    /// Answers the result dialog as a player would: the tripled gold when <paramref name="takeAdverts"/> or while it
    /// is free, else what is paid, or OK after a loss. Waits for the menu and for the coins to land there.
    /// </summary>
    public bool LeaveResult(bool takeAdverts = false)
    {
        var dialogs = GameController.DialogManager;
        var tripled = Preference.Instance.DataGame.TutorialInfo.FirstX3Coin || (takeAdverts && Result == BattleResult.Win && Adverts.VideoReady(Game));
        Button? answer() => Result switch
        {
            BattleResult.Win when tripled => dialogs?.DialogVictory?.ButtonWatchAd,
            BattleResult.Win => dialogs?.DialogVictory?.ButtonCollect,
            BattleResult.Lose => dialogs?.DialogGameover?.ButtonOke,
            _ => null,
        };
        if (Result == null || !RunUntil(() => answer() is { GameObject.ActiveInHierarchy: true }, Game.Frames(EndingSeconds))) return false;
        // the dialog pops in, growing its buttons out from under the pointer: a player waits for it to stand still
        Game.Wait(PopInSeconds);
        Payout = Player.Gold - _goldBefore;
        Click(answer()!);
        if (!RunUntil(() => Game.AtHome || Adverts.Showing != null, Game.Frames(EndingSeconds))) return false;
        Adverts.WatchToTheEnd(Game);
        if (!RunUntil(() => Game.AtHome, Game.Frames(EndingSeconds))) return false;
        // the coins fly to the counter, which holds the gold back until the last one lands
        return RunUntil(() => DataManager.Instance.GoldOnTheWay == 0, Game.Frames(EndingSeconds));
    }

    /// <summary>Fights, leaves the result screen and sums the battle up; see <see cref="Fight"/> and <see cref="LeaveResult"/>.</summary>
    public BattleOutcome Play(double maxSeconds = DefaultMaxSeconds, bool revive = false, bool takeAdverts = false)
    {
        var result = Fight(maxSeconds, revive, takeAdverts);
        var seconds = Watch.Seconds;
        var hp = Battle.Player?.CurrentHearth ?? 0f;
        var (kills, enemies) = (Battle.NumEnemyKill, Battle.CurrentMap?.NumEnemy ?? 0);
        LeaveResult(takeAdverts);
        return new BattleOutcome(Setup.Stage, Setup.Hero, Setup.Seed, Setup.Driver, Setup.Levels, result, Math.Round(seconds, 3), kills, enemies,
            Payout ?? 0, Player.Gold - _goldBefore,
            Round(Watch.FirstEnemySeconds), Watch.BossWarning, Watch.BossSpawnSeconds != null, Round(Watch.BossSeconds),
            MathF.Max(0f, hp), Math.Round(Watch.DamageTaken, 3), Watch.Downs, result == BattleResult.Lose ? Watch.LastBlow : null,
            Host.HookExceptionCount, StateDigest.Of(Host));
    }

    /// <summary>One whole battle on a game of its own.</summary>
    public static BattleOutcome Run(GameContent content, BattleSetup setup, double maxSeconds = DefaultMaxSeconds)
    {
        using var battle = new AutoBattle(content, setup);
        return battle.Play(maxSeconds);
    }

    private static double? Round(double? seconds) => seconds is { } s ? Math.Round(s, 3) : null;

    public void Dispose()
    {
        if (_ownsGame) Game.Dispose();
    }
}
