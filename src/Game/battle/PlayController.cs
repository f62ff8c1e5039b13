using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Ui;

/// <summary>
/// The battle stage: keeps the live enemies, answers the weapons' target searches, counts kills and dropped gold,
/// and runs the three endings (victory, the offer of a second chance, defeat). One battle is one life of this object.
/// </summary>
public class PlayController : StageController
{
    /// <summary>The map that stages ending in 4 play once the authored maps have run out, as the content's rotation names it.</summary>
    public static int BONUS_MAP => MapRotation.Current.Bonus;

    private const float SecondChanceDelay = 0.5f;
    private const float GameOverStepDelay = 1f;
    private const float VictoryShake = 0.1f;
    private const float MinEffectGap = 0.4f;
    private const float MaxEffectGap = 0.7f;
    /// <summary>Touching pairs of colliders made ready behind the loading cover; the most crowded stages reach about 45.</summary>
    public const int ReservedContacts = 128;

    /// <summary>Live enemies of the battle, in order of arrival.</summary>
    private readonly List<Enemy> _listEnemy = new();
    /// <summary>Pickups lying on the map.</summary>
    private readonly List<ItemObject> _listItem = new();

    public CameraController? CameraController;
    public IngameEffect? IngameEffect;
    public UIGamePlay? UiGamePlay;
    /// <summary>The map placed for this battle.</summary>
    public MapController? CurrentMap;
    /// <summary>The hero of this battle, made from the chosen hero's template when the stage starts.</summary>
    public Player? Player;
    /// <summary>The hero's movement controller; its view limits are the arena.</summary>
    public PlayerMoving? PlayerMoving;
    public GameStatus GameStatus;
    public int NumEnemyKill;
    /// <summary>Gold dropped by the enemies killed in this battle; the victory dialog pays it out.</summary>
    public int GoldDropInMap;
    /// <summary>When not -1, the stage played instead of the player's current one.</summary>
    public int MapTest = -1;
    public int NumSecondChance;
    /// <summary>Seconds of game time the battle has run, pauses and endings left out.</summary>
    public float BattleTime;

    private int _stage;
    private bool _recorded;
    // The second chance on offer, from the hero's fall until it is taken or runs out.
    private Routine? _secondChanceOffer;
    // The victory, made with the battle so that the frame the last enemy falls in allocates nothing for it.
    private Routine? _victory;
    private readonly WaitSeconds _victoryBannerWait = Wait.Seconds(1f);
    private readonly WaitSeconds _victoryStepWait = Wait.Seconds(0.5f);

    public int EnemyInMap => _listEnemy.Count;
    /// <summary>The enemies in the fight, in arrival order.</summary>
    public IReadOnlyList<Enemy> Enemies => _listEnemy;

    /// <summary>
    /// The arena rectangle that decides what counts as inside the visible battle field: the real view limits of the
    /// hero's movement; none without a movement controller.
    /// </summary>
    public Rect? ArenaRect => PlayerMoving.IsLive() ? PlayerMoving.RealBorders.Rect : null;

    /// <summary>Before the first frame of the battle scene: the menu music stopped, the chosen hero, then the battle of the saved stage.</summary>
    protected override void Start()
    {
        // The stage switcher names the battle only once the scene has loaded, which can be after the first wave has
        // spawned; the battle names itself first, so every enemy finds it to register with.
        if (GameController.ScreenManager is { } screens) screens.PlayController = this;
        if (GameController.AudioController is { } audio)
        {
            audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        }
        CreatePlayer();
        StartGame(PlayerInfo.CurrentLevel);
    }

    private void CreatePlayer()
    {
        var heroes = GameController.PrefabController?.ListHeroesPrefab;
        var index = PlayerInfo.CurrentCharacter;
        if (heroes == null || index < 0 || index >= heroes.Count || heroes[index] is not { } template)
        {
            Host.Log.Error($"no hero template for hero {index}; the battle has no hero");
            return;
        }
        Player = Host.Instantiate(template, Transform).GetComponent<Player>();
        if (PlayerMoving.IsLive()) PlayerMoving.Player = Player;
    }

    /// <summary>Starts a battle on stage <paramref name="mapId"/>, or on <see cref="MapTest"/> when that is set.</summary>
    public void StartGame(int mapId)
    {
        var index = StageIndex(mapId);
        Reset();
        _victory = PrepareRoutine(Victory());
        _stage = index;
        GameStatus = GameStatus.PLAY;
        Host.Time.TimeScale = BattleSpeed;
        PlaceMap(index);
        UiGamePlay?.SetStage(index);
        Music.Begin(CurrentMap.IsLive() && CurrentMap.MapEnvironment is { } floor ? floor.Theme : ArenaTheme.Forest, GameController.AudioController);
        if (CurrentMap.IsLive())
        {
            CurrentMap.StartGame();
            if (CurrentMap.MapEnvironment is { } environment)
            {
                if (IngameEffect.IsLive()) IngameEffect.NumberInk = DamageInk.For(environment.Theme);
                if (environment.BeginPlayerPosition is { } begin) Player?.StartGame(begin.Position);
                if (environment.VictoryGate is { } gate) CameraController?.MoveCameraToGate(gate.Transform, environment.MidTransforms);
            }
        }
        var player = PlayerInfo;
        var hero = player.ListCharacter[player.CurrentCharacter];
        hero.NumCard = DataManager.Saturate(hero.NumCard + 1L);
        // Coins that never landed (the menu was left while they flew) no longer hold the bar back.
        DataManager.Instance.GoldOnTheWay = 0;
        Preference.Instance.MarkChanged();
    }

    /// <summary>Places the map that stage <paramref name="index"/> plays as a child and makes it the current map.</summary>
    private void PlaceMap(int index)
    {
        var maps = GameController.PrefabController?.GameMaps;
        if (maps == null || maps.Count == 0)
        {
            Host.Log.Error($"no battle maps; stage {index} has no map");
            return;
        }
        var (map, mapLevel) = ChooseMap(index, maps.Count, DataManager.Instance.RandomMap);
        if (map >= maps.Count || maps[map] is not { } template)
        {
            Host.Log.Error($"no map {map} for stage {index}");
            return;
        }
        CurrentMap = Host.Instantiate(template, Transform).GetComponent<MapController>();
        if (CurrentMap.IsLive() && mapLevel is { } level) CurrentMap.MapLevel = level;
        if (!CurrentMap.IsLive()) return;
        // room for every enemy of the map and a pickup from each, so their arrivals in the fight allocate nothing
        var enemies = CurrentMap.GetComponentsInChildren<Enemy>(includeInactive: true).Count;
        _listEnemy.EnsureCapacity(enemies);
        _listItem.EnsureCapacity(enemies);
        if (IngameEffect.IsLive())
        {
            IngameEffect.StockPickups(CurrentMap.GameObject);
            Player?.PlayerSecondaryWeapon?.StockBlades(IngameEffect.Stocked(ItemType.BLADE), Transform);
            // auras and shields picked up are drawn into the hero
            Player?.Transform.ReserveChildren(Player.Transform.ChildCount + IngameEffect.Stocked(ItemType.AURA) + IngameEffect.Stocked(ItemType.SHIELD));
        }
        DravoPool.Refill(Transform);
        ShotStock.Fill(CurrentMap.GameObject, CurrentMap.MapLevel, Transform);
        Host.Physics.ReserveContacts(ReservedContacts);
    }

    /// <summary>The stage a battle on <paramref name="mapId"/> plays: <see cref="MapTest"/> when set.</summary>
    public int StageIndex(int mapId) => MapTest == -1 ? mapId : MapTest;

    /// <summary>
    /// The entry of the map list that stage <paramref name="index"/> plays, and past the authored maps the level its
    /// enemies take (none: the map keeps its own). Past the authored maps a random map is drawn every time, also when
    /// the bonus map is then taken.
    /// </summary>
    public static (int Map, int? MapLevel) ChooseMap(int index, int mapCount, Func<int> randomMap)
    {
        ArgumentNullException.ThrowIfNull(randomMap);
        if (index < mapCount) return (index, null);
        var random = randomMap();
        return (index % 10 == 4 ? BONUS_MAP : random, index + index / 20 * 10);
    }

    public void Reset()
    {
        NumEnemyKill = 0;
        GoldDropInMap = 0;
        NumSecondChance = 1;
        BattleTime = 0f;
        _recorded = false;
        _secondChanceOffer = null;
        _listEnemy.Clear();
        _listItem.Clear();
    }

    /// <summary>The floor's track, or the boss's while one is on the field.</summary>
    public BattleMusic Music { get; } = new();

    /// <summary>Every frame: the battle's clock runs while the battle does, and the music follows the bosses.</summary>
    protected override void Update()
    {
        if (GameStatus == GameStatus.PLAY) BattleTime += Host.Time.DeltaTime;
        Music.Follow(BossOnField(), GameController.AudioController);
    }

    private bool BossOnField()
    {
        foreach (var enemy in _listEnemy)
            if (enemy && !enemy.IsDead && enemy.EnemyType == EnemyType.BOSS) return true;
        return false;
    }

    /// <summary>Writes the battle into the run history, once per battle, however it ended.</summary>
    public void RecordRun(RunResult result)
    {
        if (_recorded) return;
        _recorded = true;
        try
        {
            RunHistory.Instance.Add(Run(result));
        }
        catch (Exception e)
        {
            // The history is a record of play, never a gate to it: the battle's end, payout and next stage go on.
            Host.Log.Error($"The battle could not be written into the records: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The battle so far, as it would be recorded ending with <paramref name="result"/>.</summary>
    public RunRecord Run(RunResult result) =>
        new(_stage, PlayerInfo.CurrentCharacter, result, BattleTime, NumEnemyKill, GoldDropInMap, Host.Clock.Now);

    public void AddEnemy(Enemy enemy) => _listEnemy.Add(enemy);

    /// <summary>Pickups lying on the map, in the order they were dropped.</summary>
    public IReadOnlyList<ItemObject> Items => _listItem;

    public void AddItem(ItemObject item) => _listItem.Add(item);

    public void RemoveItem(ItemObject item) => _listItem.Remove(item);

    /// <summary>
    /// Unregisters a dying enemy and counts the kill (an enemy that was never registered is not counted), then looks
    /// whether the battle is won.
    /// </summary>
    public void KillEnemy(Enemy enemy, bool byHit)
    {
        if (_listEnemy.Remove(enemy))
        {
            NumEnemyKill += 1;
            if (CurrentMap.IsLive()) UiGamePlay?.UpdateProgress(Progress(NumEnemyKill, CurrentMap.NumEnemy - CurrentMap.NumEnemyLastWave));
        }
        CheckEndGame();
    }

    /// <summary>
    /// The stage's progress after <paramref name="kills"/> kills, against the enemies before the last wave; the last
    /// wave's kills push it past 1.
    /// </summary>
    public static float Progress(int kills, int beforeLastWave) => beforeLastWave > 0 ? (float)kills / beforeLastWave : 1f;

    /// <summary>
    /// Starts the victory once the map reports that every wave is over. A stage cleared while the hero is down with
    /// the second chance on offer is won all the same: the offer is withdrawn and the hero gets up to leave.
    /// </summary>
    public void CheckEndGame()
    {
        if (!CurrentMap.IsLive() || !CurrentMap.IsEndGame()) return;
        if (GameStatus == GameStatus.PLAY) StartVictory();
        else if (_secondChanceOffer != null)
        {
            WithdrawSecondChance();
            StartVictory();
        }
    }

    private void StartVictory()
    {
        var victory = _victory ?? PrepareRoutine(Victory());
        _victory = null;
        StartRoutine(victory);
    }

    private void WithdrawSecondChance()
    {
        StopRoutine(_secondChanceOffer);
        _secondChanceOffer = null;
        GameController.DialogManager?.DialogSecondChance?.Hide();
        Player?.Revive();
        Host.Time.TimeScale = BattleSpeed;
    }

    /// <summary>
    /// The enemy within reach inside the arena with the fewest hit points, the earliest among equals; with
    /// <paramref name="isRandom"/>, any one within reach inside the arena. None when no enemy qualifies; an enemy under
    /// ground is never one.
    /// </summary>
    public Character? FindWeakEnemy(bool isRandom)
    {
        if (_listEnemy.Count == 0) return null;
        if (isRandom)
        {
            var pick = _listEnemy[Host.Random.Range(0, _listEnemy.Count)];
            if (InReach(pick)) return pick;
            var inside = _listEnemy.FindAll(InReach);
            if (inside.Count > 0) return inside[Host.Random.Range(0, inside.Count)];
        }

        var best = _listEnemy[0];
        foreach (var enemy in _listEnemy)
        {
            if (!InReach(best)) best = enemy;
            else if (enemy.CurrentHearth < best.CurrentHearth && InReach(enemy)) best = enemy;
        }
        return InReach(best) ? best : null;
    }

    private static readonly Predicate<Enemy> InReach = static enemy => enemy.Targetable && enemy.IsInsideCamera();

    /// <summary>Every enemy at most <paramref name="distance"/> from <paramref name="position"/>, in arrival order.</summary>
    public List<Character> FindNearEnemy(Vector2 position, float distance)
    {
        var near = new List<Character>();
        foreach (var enemy in _listEnemy)
            if (enemy.Distance(position) <= distance) near.Add(enemy);
        return near;
    }

    /// <summary>
    /// The hero has run out of hit points: offers the second chance while one is left and the end is not sure,
    /// otherwise loses the battle.
    /// </summary>
    public void OnGameOver(bool sureEnd)
    {
        if (NumSecondChance <= 0 || sureEnd)
        {
            _secondChanceOffer = null;
            StartRoutine(_GameOver());
        }
        else _secondChanceOffer = StartRoutine(_SecondChance());
        NumSecondChance -= 1;
    }

    /// <summary>The second chance was taken: the battle goes on.</summary>
    public void SecondChance()
    {
        _secondChanceOffer = null;
        Player?.Revive();
        Host.Time.TimeScale = BattleSpeed;
        GameStatus = GameStatus.PLAY;
        // the last enemy may have fallen while the hero was down
        CheckEndGame();
    }

    /// <summary>The pause has ended.</summary>
    public void Resume()
    {
        Host.Time.TimeScale = BattleSpeed;
        GameStatus = GameStatus.PLAY;
    }

    /// <summary>The map's last enemy is dead: the banner, the shake, the hero's exit and the victory dialog.</summary>
    public IEnumerator Victory()
    {
        GameStatus = GameStatus.GAMEOVER;
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_VICTORY);
        var gate = CurrentMap?.MapEnvironment?.VictoryGate;
        gate?.SetActive(true);
        UiGamePlay?.ShowVictory();
        yield return _victoryBannerWait;
        CameraController?.Shake(VictoryShake);
        yield return _victoryStepWait;
        if (gate.IsLive()) Player?.OnVictory(gate.Transform.Position);
        yield return _victoryStepWait;
        BringEffectsIntoView();
        IngameEffect?.StartVictoryEffect(0f);
        yield return Wait.Seconds(EffectGap());
        IngameEffect?.StartVictoryEffect(Host.Random.Range(-3f, 0f));
        yield return Wait.Seconds(EffectGap());
        IngameEffect?.StartVictoryEffect(Host.Random.Range(0f, 3f));
        yield return _victoryStepWait;
        // Recorded with the gold the dialog pays, once the last coins have landed.
        RecordRun(RunResult.Victory);
        GameController.DialogManager?.DialogVictory?.Show(GoldDropInMap);
        LogStage("win-level-");
    }

    /// <summary>
    /// The victory blasts go off above the effects' origin, so it is brought under the view, which the opening sweep
    /// has carried to the gate; the drops and numbers of the fight have faded by then.
    /// </summary>
    private void BringEffectsIntoView()
    {
        if (!IngameEffect.IsLive() || !CameraController.IsLive()) return;
        var view = CameraController.Transform.Position;
        IngameEffect.Transform.Position = new Vector3(view.X, view.Y, 0f);
    }

    private IEnumerator _SecondChance()
    {
        GameStatus = GameStatus.WAIT;
        Player?.OnFakeDead();
        yield return Wait.Seconds(SecondChanceDelay);
        GameController.DialogManager?.DialogSecondChance?.Show();
        Host.Time.TimeScale = 0f;
        GameStatus = GameStatus.PAUSE;
    }

    private IEnumerator _GameOver()
    {
        Host.Time.TimeScale = BattleSpeed;
        GameStatus = GameStatus.WAIT;
        RecordRun(RunResult.Defeat);
        Player?.OnRealyDead();
        yield return Wait.Seconds(GameOverStepDelay);
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_LOSE);
        yield return Wait.Seconds(GameOverStepDelay);
        Host.Time.TimeScale = 0f;
        GameStatus = GameStatus.GAMEOVER;
        GameController.DialogManager?.DialogGameover?.Show(Run(RunResult.Defeat));
        LogStage("lose-level-");
    }

    private float EffectGap() => Host.Random.Range(MinEffectGap, MaxEffectGap);

    /// <summary>Logs <paramref name="prefix"/> with the saved stage numbered from 1.</summary>
    private static void LogStage(string prefix) =>
        GameController.AnalyticsController?.LogEvent(prefix + (PlayerInfo.CurrentLevel + 1));

    /// <summary>The time scale of a running battle: the game speed the player chose.</summary>
    public static float BattleSpeed => PlayerOptions.Instance.Comfort.GameSpeed;

    private static PlayerInfo PlayerInfo => Preference.Instance.DataGame.PlayerInfo;
}
