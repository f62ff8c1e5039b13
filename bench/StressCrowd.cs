using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The stress bench's walkers, brought in as a wave brings its enemies: each made ahead, switched off with its path
/// follower already on it, and switched on, set up and sent round the view when one of the crowd falls. The reserve
/// is made between frames, as a map's waves are made when it is placed, never inside a timed frame.
/// </summary>
public sealed class StressCrowd
{
    private readonly Host _host;
    private readonly PlayController _battle;
    private readonly List<Transform> _loop;
    private readonly int _size;
    private readonly List<Enemy> _walking;
    private readonly Stack<Enemy> _reserve = new();
    private readonly GameObject _template;
    private int _made;

    public StressCrowd(Host host, PlayController battle, List<Transform> loop, int size)
    {
        _host = host;
        _battle = battle;
        _loop = loop;
        _size = size;
        _walking = new List<Enemy>(size);
        _template = host.Resources.Load<GameObject>(MapLibrary.EnemyFolder + "slime")!;
        Restock(2 * size);
    }

    public int Walking => _walking.Count;
    /// <summary>Walkers brought in to stand for fallen ones.</summary>
    public int Replaced { get; private set; }

    /// <summary>Hit points of a walker at the map's level.</summary>
    public float WalkerHearth => CharacterInfoOf(_template).HpAtLevel(_battle.CurrentMap!.MapLevel);

    /// <summary>Makes walkers ahead until <paramref name="spare"/> wait; for between frames.</summary>
    public void Restock(int spare)
    {
        while (_reserve.Count < spare) _reserve.Push(Make());
    }

    /// <summary>Brings in a walker for each fallen one; inside a frame, as a wave's arrival is.</summary>
    public void TopUp()
    {
        for (var i = _walking.Count - 1; i >= 0; i--)
        {
            if (_walking[i] && !_walking[i].IsDead) continue;
            _walking[i] = _walking[^1];
            _walking.RemoveAt(_walking.Count - 1);
            Replaced++;
        }
        while (_walking.Count < _size && _reserve.TryPop(out var walker)) _walking.Add(BringIn(walker));
    }

    public int Spare => _reserve.Count;

    private Enemy Make()
    {
        var copy = _host.Instantiate(_template);
        var start = _loop[_made % _loop.Count].Position;
        copy.Transform.Position = start + new System.Numerics.Vector3(_made % 7 * 0.3f, _made % 5 * 0.3f, 0f);
        _made++;
        var enemy = copy.GetComponent<Enemy>()!;
        copy.SetActive(true);
        copy.SetActive(false);
        enemy.PrepareForSpawn();
        var follower = copy.AddComponent<FollowThePath>();
        follower.Loop = true;
        follower.Enemy = enemy;
        follower.SetPath(_loop);
        return enemy;
    }

    private Enemy BringIn(Enemy enemy)
    {
        enemy.GameObject.SetActive(true);
        enemy.SetupEnemy(_battle.CurrentMap!.MapLevel);
        _battle.AddEnemy(enemy);
        enemy.GetComponent<FollowThePath>()!.SetPath(_loop);
        return enemy;
    }

    private static CharacterInfo CharacterInfoOf(GameObject template) => template.GetComponent<Enemy>()!.CharacterInfo;
}
