using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>
/// The hero's arena with a body the enemies' touches and blasts find, and the shipped enemies built from their rows,
/// each brought into the fight as its wave would bring it: in a wave of its own, set up, registered and joined.
/// </summary>
internal sealed class FoeField : IDisposable
{
    public const float BodyRadius = 0.3f;
    private readonly HeroArena _arena = new();
    private readonly ResourceStore _resources;

    public FoeField(ResourceStore resources)
    {
        _resources = resources;
        new GameObject("Body", _arena.Hero.Transform) { Tag = Player.BodyTag }.AddComponent<CircleCollider2D>().Radius = BodyRadius;
        _arena.Place(new Vector2(0f, -4f));
        _arena.Step();
    }

    public HeroArena Arena => _arena;
    public Host Host => _arena.Host;
    public PlayController Battle => _arena.Battle;
    public Player Hero => _arena.Hero;

    public static EnemyStats Stats(string id) =>
        TestContent.Shipped.Enemies.TryGet(id, out var stats) ? stats : throw new ArgumentException($"no enemy '{id}'", nameof(id));

    /// <summary>The shipped <paramref name="id"/> (an elite if asked) in a wave of its own at <paramref name="at"/>, in the fight and joined.</summary>
    public T Spawn<T>(string id, Vector2 at, float heading = 180f, bool elite = false) where T : Enemy
    {
        var waveObject = new GameObject("Wave " + id);
        waveObject.SetActive(false);
        var wave = waveObject.AddComponent<EnemyWave>();
        var stats = Stats(id);
        var body = EnemyTemplates.Build(stats, _resources, waveObject.Transform);
        if (elite) EliteTemplates.Apply(body, stats, TestContent.Shipped.Enemies.Elite!, _resources);
        body.Transform.Position = new Vector3(at, 0f);
        body.Transform.EulerAngles = new Vector3(0f, 0f, heading);
        waveObject.SetActive(true);
        wave.StartWave(0);
        var enemy = body.GetComponent<T>() ?? throw new InvalidOperationException($"{id} is no {typeof(T).Name}");
        Assert.True(_arena.StepUntil(() => enemy.JoinMap && enemy.Collider2D is { Enabled: true }, 120), $"{id} did not join the fight");
        Waves.Add(wave);
        return enemy;
    }

    public List<EnemyWave> Waves { get; } = [];

    public void Place(Vector2 at) => _arena.Place(at);
    public Vector2 HeroAt => _arena.HeroAt;
    public void Step(int frames = 1) => _arena.Step(frames);
    public void Seconds(float seconds) => _arena.Seconds(seconds);
    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => _arena.StepUntil(condition, maxFrames);

    /// <summary>A hit from a shot of the hero, fired from <paramref name="from"/>.</summary>
    public GameObject Shot(Vector2 from)
    {
        var shot = new GameObject("Shot");
        shot.Transform.Position = new Vector3(from, 0f);
        shot.AddComponent<Zandrivel.Game.Weapons.Bullet>().Enabled = false;
        return shot;
    }

    public void Dispose() => _arena.Dispose();
}
