using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

/// <summary>
/// A headless battle: the root object with its services, the battle scene with its controller published as the
/// current battle, a fixed arena (the movement's view limits held still) and the battle's sounds. No map is
/// registered and the hero list is emptied, so unless a test fills them the battle places no map and makes no hero.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    /// <summary>x from -6 to 6, y from -10 to 10.</summary>
    public static readonly Rect Arena = new(-6f, -10f, 12f, 20f);

    private static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY,
        DATA_RESOURCES.AUDIO.EFFECT_VICTORY, DATA_RESOURCES.AUDIO.EFFECT_LOSE,
    ];

    /// <param name="prefabs">Fills the battle's map and hero lists before the battle starts.</param>
    public BattleRig(Action<PrefabController>? prefabs = null)
    {
        Host = TestHosts.Create();
        foreach (var path in Sounds) Host.Resources.Register(path, new AudioClip(path, new float[441]));
        Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        GameController.PrefabController!.ListHeroesPrefab.Clear();
        prefabs?.Invoke(GameController.PrefabController);
        PlayScene.Build(Host);
        Battle = Host.FindObjectOfType<PlayController>()!;
        GameController.ScreenManager!.PlayController = Battle;
        _moving = Battle.PlayerMoving!;
        SetArena(Arena);
        Host.Step(GameHosts.Frame);
    }

    private readonly PlayerMoving _moving;

    public Host Host { get; }
    public PlayController Battle { get; }
    public List<HeadlessAudioBackend.Played> Played => ((HeadlessAudioBackend)Host.Audio).History;
    public IEnumerable<string> LoggedEvents => ((JsonLinesAnalytics)Sdks.Analytics).Events.Select(e => e.Name);
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>Fixes the arena to <paramref name="arena"/>; none takes the movement away, and with it the arena.</summary>
    public void SetArena(Rect? arena)
    {
        Battle.PlayerMoving = arena is null ? null : _moving;
        if (arena is { } r) HoldArena(_moving, r);
    }

    /// <summary>Switches <paramref name="moving"/> off with its view limits, and so the battle's arena, fixed to <paramref name="arena"/>.</summary>
    public static void HoldArena(PlayerMoving moving, Rect arena)
    {
        moving.Enabled = false;
        moving.RealBorders = new Borders { MinXOffset = 0f, MaxXOffset = 0f, MinYOffset = 0f, MaxYOffset = 0f };
        moving.RealBorders.Fit(arena.X, arena.Y, arena.X + arena.Width, arena.Y + arena.Height);
    }

    /// <summary>A combatant of <paramref name="side"/> at <paramref name="position"/> with <paramref name="hearth"/> hit points.</summary>
    public static T Spawn<T>(string name, Vector2 position, float hearth = 10f, InGameType side = InGameType.ENEMY)
        where T : Character, new()
    {
        var body = new GameObject(name);
        body.Transform.Position = new Vector3(position, 0f);
        var character = body.AddComponent<T>();
        character.InGameType = side;
        character.CurrentHearth = character.MaxHearth = hearth;
        return character;
    }

    /// <summary>An enemy registered with the battle.</summary>
    public Enemy Enemy(string name, Vector2 position, float hearth = 10f)
    {
        var enemy = Spawn<Enemy>(name, position, hearth);
        Battle.AddEnemy(enemy);
        return enemy;
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds, GameHosts.Frame);

    public void Dispose() => Host.Dispose();
}
