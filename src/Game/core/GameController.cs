using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Home;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

/// <summary>
/// The root object: made once in the loading scene and kept for the whole run. It publishes the services found on
/// its children, writes the save when the application is paused, resumed or quit, and credits offline gold.
/// </summary>
public class GameController : BaseController
{
    public const float SCREEN_GRAPHIC_WIDTH = 720f;
    public const float SCREEN_GRAPHIC_HEIGHT = 1280f;

    /// <summary>Width over height above which a screen counts as wide.</summary>
    private const float WideAspect = 0.57f;

    private static GameSingletons Services => GameSingletons.Current;

    public static DialogManager? DialogManager { get => Services.DialogManager; set => Services.DialogManager = value; }
    public static ScreenManager? ScreenManager { get => Services.ScreenManager; set => Services.ScreenManager = value; }
    public static AudioController? AudioController { get => Services.AudioController; set => Services.AudioController = value; }
    public static AnalyticsController? AnalyticsController { get => Services.AnalyticsController; set => Services.AnalyticsController = value; }
    public static FireBaseRemoteController? FireBaseRemoteController { get => Services.FireBaseRemoteController; set => Services.FireBaseRemoteController = value; }
    public static FacebookHelper? FacebookHelper { get => Services.FacebookHelper; set => Services.FacebookHelper = value; }
    public static AdsController? AdsController { get => Services.AdsController; set => Services.AdsController = value; }
    public static PrefabController? PrefabController { get => Services.PrefabController; set => Services.PrefabController = value; }

    /// <summary>The root object: the cached one, or the one found in the loaded scenes.</summary>
    public static GameController? Instance
    {
        get
        {
            var services = Services;
            if (!services.Root) services.Root = Host.Current.FindObjectOfType<GameController>();
            return services.Root;
        }
    }

    /// <summary>True when the screen is wider than a tall phone, so the interface is fitted to its height.</summary>
    public static bool WidePhone
    {
        get
        {
            var display = Host.Current.Display;
            return (float)display.Width / display.Height > WideAspect;
        }
    }

    /// <summary>The interface's size in design units: the design height kept on wide screens, the width otherwise.</summary>
    public static Vector2 TrulySizeScreen
    {
        get
        {
            var display = Host.Current.Display;
            float width = display.Width, height = display.Height;
            return WidePhone
                ? new Vector2(SCREEN_GRAPHIC_HEIGHT * width / height, SCREEN_GRAPHIC_HEIGHT)
                : new Vector2(SCREEN_GRAPHIC_WIDTH, SCREEN_GRAPHIC_WIDTH * height / width);
        }
    }

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>The main menu's controller while the main menu is the loaded stage.</summary>
    private static MainController? MainMenu =>
        ScreenManager?.MainController is { IsAlive: true } menu ? menu : null;

    protected override void Awake()
    {
        Host.Time.TargetFrameRate = 60;
        Host.Log.Enabled = false;
        Services.Root = this;
        PlayerOptions.Instance.Apply(Host);
        DialogManager = GetComponentInChildren<DialogManager>(includeInactive: true);
        ScreenManager = GetComponentInChildren<ScreenManager>(includeInactive: true);
        AudioController = GetComponentInChildren<AudioController>(includeInactive: true);
        AnalyticsController = GetComponentInChildren<AnalyticsController>(includeInactive: true);
        FireBaseRemoteController = GetComponentInChildren<FireBaseRemoteController>(includeInactive: true);
        AdsController = GetComponentInChildren<AdsController>(includeInactive: true);
        PrefabController = GetComponentInChildren<PrefabController>(includeInactive: true);
        FacebookHelper = GetComponent<FacebookHelper>();
    }

    protected override void Start()
    {
        Host.Application.SleepTimeout = -1;
        GameObject.DontDestroyOnLoad(GameObject);
        CaculOfflineProfit();
    }

    protected override void Update()
    {
        DataManager.Instance.TimeWatchAds += Time.DeltaTime;
    }

    /// <summary>After every frame: progress made in the frame is written at once, so a crash cannot take it.</summary>
    protected override void LateUpdate()
    {
        Preference.Instance.SaveChanges();
    }

    protected override void OnApplicationPause(bool pause)
    {
        Preference.Instance.SaveData();
        if (!pause) CaculOfflineProfit();
        Player.TimeOfflineGold = SaveDateTime.NowBinary();
    }

    protected override void OnApplicationQuit()
    {
        Preference.Instance.SaveData();
        Player.TimeOfflineGold = SaveDateTime.NowBinary();
    }

    /// <summary>
    /// Pays a price in gold or gems when the balance covers it; otherwise says so in a toast and changes nothing.
    /// </summary>
    public bool Purchase(bool byGold, int price)
    {
        var player = Player;
        if (byGold)
        {
            if (player.Gold >= price)
            {
                DataManager.Instance.SpentGold("", price);
                MainMenu?.UpdateGold();
                return true;
            }
            Toast.ShowMessage(TextData.NOT_ENOUGH_GOLD);
            return false;
        }

        if (player.Gem >= price)
        {
            DataManager.Instance.SpentGem("", price);
            MainMenu?.UpdateGem();
            return true;
        }
        Toast.ShowMessage(TextData.NOT_ENOUGH_GEM);
        return false;
    }

    /// <summary>
    /// Credits the gold earned since the stored stamp, half a minute's unit for each whole 30 s away, up to the cap,
    /// and stamps the current time. A stamp in the future (a clock set back) counts as now and credits nothing.
    /// </summary>
    public void CaculOfflineProfit()
    {
        var player = Player;
        if (player.TimeOfflineGold != 0)
        {
            var seconds = SecondsAway(player.TimeOfflineGold);
            var data = DataManager.Instance;
            // Counted wide so that a very long absence or a high rate cannot wrap round before the cap applies.
            var gold = player.OfflineGold + seconds / 30 * data.OfflineGoldUnit() / 2;
            player.OfflineGold = (int)Math.Min(gold, data.MaxOfflineGold());
        }
        player.TimeOfflineGold = SaveDateTime.NowBinary();
    }

    private static long SecondsAway(long stamp)
    {
        if (SaveDateTime.FromBinary(stamp) is not { } since) return 0;
        var seconds = (SaveDateTime.Now - since).TotalSeconds;
        return seconds <= 0 ? 0 : (long)Math.Min(seconds, int.MaxValue);
    }
}
