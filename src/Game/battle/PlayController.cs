using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The battle stage: keeps the live enemies, answers the weapons' target searches, counts kills and dropped gold,
/// and runs the three endings (victory, the offer of a second chance, defeat). One battle is one life of this object.
/// </summary>
public class PlayController : StageController
{
    /// <summary>The map that stages ending in 4 play once the authored maps have run out.</summary>
    public const int BONUS_MAP = 14;

    private const float SecondChanceDelay = 0.5f;
    private const float GameOverStepDelay = 1f;
    private const float VictoryShake = 0.1f;
    private const float MinEffectGap = 0.4f;
    private const float MaxEffectGap = 0.7f;

    /// <summary>Live enemies of the battle, in order of arrival.</summary>
    private readonly List<Character> _listEnemy = new();
    /// <summary>Pickups lying on the map.</summary>
    private readonly List<ItemObject> _listItem = new();

    public CameraController? CameraController;
    public IngameEffect? IngameEffect;
    public GameStatus GameStatus;
    public int NumEnemyKill;
    /// <summary>Gold dropped by the enemies killed in this battle; the victory dialog pays it out.</summary>
    public int GoldDropInMap;
    /// <summary>When not -1, the stage played instead of the player's current one.</summary>
    public int MapTest = -1;
    public int NumSecondChance;

    public int EnemyInMap => _listEnemy.Count;

    /// <summary>
    /// The arena rectangle that decides what counts as inside the visible battle field; none before the hero's
    /// movement has measured the view.
    /// </summary>
    public Rect? ArenaRect { get; set; }

    /// <summary>Before the first frame of the battle scene: the stage music, then the battle of the saved stage.</summary>
    protected override void Start()
    {
        if (GameController.AudioController is { } audio)
        {
            audio.StopBackgroundMusic(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
            audio.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_PLAY);
        }
        StartGame(PlayerInfo.CurrentLevel);
    }

    /// <summary>Starts a battle on stage <paramref name="mapId"/>, or on <see cref="MapTest"/> when that is set.</summary>
    public void StartGame(int mapId)
    {
        Reset();
        GameStatus = GameStatus.PLAY;
        var player = PlayerInfo;
        player.ListCharacter[player.CurrentCharacter].NumCard += 1;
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
        _listEnemy.Clear();
        _listItem.Clear();
    }

    public void AddEnemy(Character enemy) => _listEnemy.Add(enemy);

    /// <summary>Pickups lying on the map, in the order they were dropped.</summary>
    public IReadOnlyList<ItemObject> Items => _listItem;

    public void AddItem(ItemObject item) => _listItem.Add(item);

    public void RemoveItem(ItemObject item) => _listItem.Remove(item);

    /// <summary>Unregisters a dying enemy and counts the kill; an enemy that was never registered is not counted.</summary>
    public void KillEnemy(Character enemy, bool byHit)
    {
        if (_listEnemy.Remove(enemy)) NumEnemyKill += 1;
    }

    /// <summary>
    /// The enemy inside the arena with the fewest hit points, the earliest among equals; with
    /// <paramref name="isRandom"/>, any one inside the arena. None when no enemy is inside.
    /// </summary>
    public Character? FindWeakEnemy(bool isRandom)
    {
        if (_listEnemy.Count == 0) return null;
        if (isRandom)
        {
            var pick = _listEnemy[Host.Random.Range(0, _listEnemy.Count)];
            if (pick.IsInsideCamera()) return pick;
            var inside = _listEnemy.FindAll(static enemy => enemy.IsInsideCamera());
            if (inside.Count > 0) return inside[Host.Random.Range(0, inside.Count)];
        }

        var best = _listEnemy[0];
        foreach (var enemy in _listEnemy)
        {
            if (!best.IsInsideCamera()) best = enemy;
            else if (enemy.CurrentHearth < best.CurrentHearth && enemy.IsInsideCamera()) best = enemy;
        }
        return best.IsInsideCamera() ? best : null;
    }

    /// <summary>Every enemy at most <paramref name="distance"/> from <paramref name="position"/>, in arrival order.</summary>
    public List<Character> FindNearEnemy(Vector2 position, float distance) =>
        _listEnemy.FindAll(enemy => enemy.Distance(position) <= distance);

    /// <summary>
    /// The hero has run out of hit points: offers the second chance while one is left and the end is not sure,
    /// otherwise loses the battle.
    /// </summary>
    public void OnGameOver(bool sureEnd)
    {
        StartRoutine(NumSecondChance <= 0 || sureEnd ? _GameOver() : _SecondChance());
        NumSecondChance -= 1;
    }

    /// <summary>The second chance was taken: the battle goes on.</summary>
    public void SecondChance()
    {
        Host.Time.TimeScale = 1f;
        GameStatus = GameStatus.PLAY;
    }

    /// <summary>The pause has ended.</summary>
    public void Resume()
    {
        Host.Time.TimeScale = 1f;
        GameStatus = GameStatus.PLAY;
    }

    /// <summary>The map's last enemy is dead: the banner, the shake, the hero's exit and the victory dialog.</summary>
    public IEnumerator Victory()
    {
        GameStatus = GameStatus.GAMEOVER;
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_VICTORY);
        yield return Wait.Seconds(1f);
        CameraController?.Shake(VictoryShake);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.5f);
        IngameEffect?.StartVictoryEffect(0f);
        yield return Wait.Seconds(EffectGap());
        IngameEffect?.StartVictoryEffect(Host.Random.Range(-3f, 0f));
        yield return Wait.Seconds(EffectGap());
        IngameEffect?.StartVictoryEffect(Host.Random.Range(0f, 3f));
        yield return Wait.Seconds(0.5f);
        LogStage("win-level-");
    }

    private IEnumerator _SecondChance()
    {
        GameStatus = GameStatus.WAIT;
        yield return Wait.Seconds(SecondChanceDelay);
        GameController.DialogManager?.DialogSecondChance?.Show();
        Host.Time.TimeScale = 0f;
        GameStatus = GameStatus.PAUSE;
    }

    private IEnumerator _GameOver()
    {
        Host.Time.TimeScale = 1f;
        GameStatus = GameStatus.WAIT;
        yield return Wait.Seconds(GameOverStepDelay);
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_LOSE);
        yield return Wait.Seconds(GameOverStepDelay);
        Host.Time.TimeScale = 0f;
        GameStatus = GameStatus.GAMEOVER;
        GameController.DialogManager?.DialogGameover?.Show();
        LogStage("lose-level-");
    }

    private float EffectGap() => Host.Random.Range(MinEffectGap, MaxEffectGap);

    /// <summary>Logs <paramref name="prefix"/> with the saved stage numbered from 1.</summary>
    private static void LogStage(string prefix) =>
        GameController.AnalyticsController?.LogEvent(prefix + (PlayerInfo.CurrentLevel + 1));

    private static PlayerInfo PlayerInfo => Preference.Instance.DataGame.PlayerInfo;
}
