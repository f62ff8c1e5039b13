using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// The root layer with the battle scene as its builder makes it, its controller published as the current battle,
/// an arena held still (the movement's view limits fixed) unless a test wants the real movement, and the battle's
/// sounds. No map is registered and the hero list is emptied, so unless a test fills them the battle places no map
/// and makes no hero.
/// </summary>
internal class BattleLayer : RootLayer
{
    /// <summary>x from -6 to 6, y from -10 to 10.</summary>
    public static readonly Rect Arena = new(-6f, -10f, 12f, 20f);

    public static readonly string[] BattleSounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY,
        DATA_RESOURCES.AUDIO.EFFECT_VICTORY, DATA_RESOURCES.AUDIO.EFFECT_LOSE,
    ];

    /// <param name="prefabs">Fills the battle's map and hero lists before the battle starts.</param>
    /// <param name="save">Changes the save before the battle starts.</param>
    /// <param name="holdArena">False keeps the hero's real movement and the arena it measures.</param>
    /// <param name="sounds">The sounds stored; by default the battle's music, victory and defeat.</param>
    /// <param name="dataPath">The data folder, for the run history; none keeps it in memory.</param>
    public BattleLayer(Action<PrefabController>? prefabs = null, Action<PlayerInfo>? save = null, bool holdArena = true,
        IEnumerable<string>? sounds = null, string dataPath = "")
        : base(host => RegisterSounds(host, 441, sounds ?? BattleSounds), dataPath)
    {
        Prefabs.ListHeroesPrefab.Clear();
        prefabs?.Invoke(Prefabs);
        save?.Invoke(Player);
        PlayScene.Build(Host, TestContent.Shipped);
        Battle = Host.FindObjectOfType<PlayController>()!;
        Screens.PlayController = Battle;
        Moving = Battle.PlayerMoving!;
        if (holdArena) SetArena(Arena);
        Step();
    }

    public PlayController Battle { get; }

    /// <summary>The battle's movement object, kept even while <see cref="SetArena"/> has taken it from the battle.</summary>
    public PlayerMoving Moving { get; }

    /// <summary>Fixes the arena to <paramref name="arena"/>; none takes the movement away, and with it the arena.</summary>
    public void SetArena(Rect? arena)
    {
        Battle.PlayerMoving = arena is null ? null : Moving;
        if (arena is { } r) HoldArena(Moving, r);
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
}
