using System.Runtime.CompilerServices;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Effects;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

/// <summary>
/// Every singleton of the game, one set per host, behind the static façades the game's code uses. Nothing here is
/// reset in place: a new host gets a new set with every entry as written below, so runs and tests never leak into
/// each other. The set is kept beside its host and goes when the host does.
/// </summary>
internal sealed class GameSingletons
{
    private static readonly ConditionalWeakTable<Host, GameSingletons> OfHost = new();

    private Preference? _preference;
    private DataManager? _dataManager;
    private PlayerOptions? _playerOptions;
    private RunHistory? _runHistory;

    /// <summary>The set of the current host, made the first time it is asked for.</summary>
    public static GameSingletons Current => OfHost.GetValue(Host.Current, static _ => new GameSingletons());

    /// <summary><see cref="Zandrivel.Game.Core.Preference.Instance"/>: the save, read from the host's preferences on first use and
    /// never before, so a start that stops early writes nothing.</summary>
    public Preference Preference => _preference ??= new Preference();

    /// <summary>True once the save has been read, so asking for it no longer has the side effects of a first read.</summary>
    public bool HasReadSave() => _preference != null;

    /// <summary><see cref="Zandrivel.Game.Core.PlayerOptions.Instance"/>: key bindings and comfort options, read on first use.</summary>
    public PlayerOptions PlayerOptions => _playerOptions ??= new PlayerOptions();

    /// <summary><see cref="Zandrivel.Game.Core.RunHistory.Instance"/>: the finished battles, read from the data folder on first use.</summary>
    public RunHistory RunHistory => _runHistory ??= new RunHistory();

    /// <summary><see cref="Zandrivel.Game.Core.DataManager.Instance"/>: the run's ledger state, made on first use.</summary>
    public DataManager DataManager => _dataManager ??= new DataManager();

    // GameController's services: none until the root object's Awake publishes those found on its children.
    public GameController? Root { get; set; }
    public DialogManager? DialogManager { get; set; }
    public ScreenManager? ScreenManager { get; set; }
    public AudioController? AudioController { get; set; }
    public AnalyticsController? AnalyticsController { get; set; }
    public FireBaseRemoteController? FireBaseRemoteController { get; set; }
    public FacebookHelper? FacebookHelper { get; set; }
    public AdsController? AdsController { get; set; }
    public PrefabController? PrefabController { get; set; }

    /// <summary><see cref="Zandrivel.Game.Core.ScreenManager.IsLoadScreen"/>: no switch under way.</summary>
    public bool IsLoadScreen { get; set; }

    /// <summary><see cref="Toast.LastText"/>: no message yet.</summary>
    public string? LastToast { get; set; }

    /// <summary><see cref="CanvasHelper"/>'s view of the screen: no helpers, nothing recorded.</summary>
    public CanvasHelper.ScreenWatch ScreenWatch { get; } = new();
}
