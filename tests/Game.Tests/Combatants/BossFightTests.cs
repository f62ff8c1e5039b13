using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

/// <summary>
/// Every shipped boss fought in an arena: its patterns come in turn, each blow shown on the floor before it lands
/// and hurting the hero only where it was shown, and at half its hit points it turns to its second list.
/// </summary>
public class BossFightTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private const float Frame = HeroArena.Frame;

    public static TheoryData<string> Bosses =>
        new(TestContent.Shipped.Enemies.All.Where(e => e.Type == EnemyType.BOSS).Select(e => e.Id).Order());

    private sealed class Fight : IDisposable
    {
        public readonly HeroArena Arena = new();
        public readonly Enemy Boss;
        public readonly BossBrain Brain;
        public readonly List<BossPattern> Started = [];
        /// <summary>Each hurt of the hero: where it stood, and whether a mark striking in that frame covered that point.</summary>
        public readonly List<(Vector2 At, bool Shown)> Hurts = [];
        /// <summary>Each strike: whether it covered the hero, and whether the hero was hurt in that frame.</summary>
        public readonly List<(bool Covered, bool Hurt)> Strikes = [];
        private readonly Dictionary<DangerMark, float> _seen = [];
        private readonly Random _random = new(7);

        public Fight(RigFixture rigs, string id)
        {
            foreach (var path in rigs.Resources.Paths.Where(p => p.StartsWith(RigPaths.Root, StringComparison.Ordinal)))
                Arena.Host.Resources.Register(path, rigs.Resources.Load<SkeletonData>(path)!);
            Assert.True(TestContent.Shipped.Enemies.TryGet(id, out var stats));
            var go = Arena.Host.Instantiate(EnemyTemplates.Build(stats, Arena.Host.Resources));
            go.Transform.Position = new Vector3(0f, 4f, 0f);
            Boss = go.GetComponent<Enemy>()!;
            Boss.SetupEnemy(10);
            // no gun and no body to touch: every hurt comes from a mark
            Boss.IsShoot = false;
            Arena.Battle.AddEnemy(Boss);
            Brain = go.GetComponent<BossBrain>() ?? throw new InvalidOperationException($"{id} has no brain");
            Brain.PatternStarted += Started.Add;
            Arena.Hero.CurrentHearth = Arena.Hero.MaxHearth = 1e6f;
            Arena.Hero.Hurt += (_, _) =>
            {
                var at = Arena.HeroAt;
                Hurts.Add((at, Brain.Marks.Any(m => m.HasStruck && JustStruck(m) && m.Shape.Contains(at))));
            };
        }

        // a mark struck in the frame being stepped when it had time left before it
        private bool JustStruck(DangerMark m) => _seen.TryGetValue(m, out var left) && left > 0f;

        /// <summary>Steps <paramref name="seconds"/>, now and then putting the hero on a mark about to strike, else anywhere.</summary>
        public void Play(float seconds)
        {
            var arena = Arena.Battle.ArenaRect!.Value;
            var next = 0f;
            for (var t = 0f; t < seconds; t += Frame)
            {
                if (t >= next)
                {
                    next = t + 0.3f;
                    var due = Brain.Marks.FirstOrDefault(m => !m.HasStruck && m.TimeLeft < 0.3f);
                    Arena.Place(due != null && _random.Next(2) == 0
                        ? Inside(due.Shape)
                        : new Vector2(arena.X + (float)_random.NextDouble() * arena.Width, arena.Y + (float)_random.NextDouble() * arena.Height));
                }
                foreach (var m in Brain.Marks) _seen[m] = m.TimeLeft;
                var before = Hurts.Count;
                Arena.Step();
                foreach (var m in _seen.Keys.Where(m => m.IsLive() && m.HasStruck && _seen[m] > 0f).ToList())
                {
                    Strikes.Add((m.Shape.Contains(Arena.HeroAt), Hurts.Count > before));
                    _seen[m] = 0f;
                }
                Arena.Hero.CurrentHearth = 1e6f;
            }
        }

        private static Vector2 Inside(DangerShape s) => s.Kind switch
        {
            DangerKind.Strip => s.Origin + s.Direction * s.Length / 2f,
            DangerKind.Ring => s.Origin + new Vector2((s.Inner + s.Outer) / 2f, 0f),
            _ => s.Origin,
        };

        public void Dispose() => Arena.Dispose();
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Each_phase_plays_all_its_patterns_and_every_blow_hurts_only_where_it_was_shown(string id)
    {
        using var fight = new Fight(rigs, id);
        var brain = fight.Brain;
        Assert.True(brain.First.Length + brain.Second.Length >= 2, $"{id} has fewer than two patterns");

        fight.Play(30f);
        Assert.False(brain.IsSecondPhase);
        Assert.All(brain.First, p => Assert.Contains(p, fight.Started));
        Assert.DoesNotContain(fight.Started, p => !brain.First.Contains(p));

        fight.Boss.CurrentHearth = fight.Boss.MaxHearth * 0.45f;
        var firstCount = fight.Started.Count;
        fight.Play(30f);
        Assert.True(brain.IsSecondPhase);
        var second = fight.Started.Skip(firstCount).ToList();
        Assert.All(brain.Second, p => Assert.Contains(p, second));
        Assert.All(second, p => Assert.Contains(p, brain.Second));

        // blows both landed on the hero and missed it, and none hurt it off its mark
        Assert.Contains(fight.Strikes, s => s.Covered);
        Assert.Contains(fight.Strikes, s => !s.Covered);
        Assert.All(fight.Strikes.Where(s => s.Covered), s => Assert.True(s.Hurt, $"{id}: a mark over the hero struck and did not hurt"));
        Assert.NotEmpty(fight.Hurts);
        Assert.All(fight.Hurts, h => Assert.True(h.Shown, $"{id}: the hero was hurt at {h.At} where no mark struck"));
    }

    [Theory]
    [InlineData(0.51f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.1f, true)]
    public void The_second_phase_starts_at_half_the_hit_points_and_shows_on_the_boss(float share, bool second)
    {
        using var fight = new Fight(rigs, "golem");
        fight.Play(3f);
        var skin = fight.Boss.GetComponentInChildren<SkeletonAnimation>()!;
        var normal = skin.Color;
        fight.Boss.CurrentHearth = fight.Boss.MaxHearth * share;
        fight.Play(0.1f);
        Assert.Equal(second, fight.Brain.IsSecondPhase);
        Assert.Equal(second, fight.Brain.Rage!.ActiveSelf);
        Assert.Equal(second, skin.Color != normal);
        // hit points healed back do not undo it
        fight.Boss.CurrentHearth = fight.Boss.MaxHearth;
        fight.Play(0.1f);
        Assert.Equal(second, fight.Brain.IsSecondPhase);
    }

    [Fact]
    public void A_fallen_bosss_marks_go_with_it_and_never_strike()
    {
        using var fight = new Fight(rigs, "lich");
        var arena = fight.Arena;
        for (var i = 0; i < 60 * 10 && fight.Brain.Marks.Count == 0; i++) arena.Step();
        var marks = fight.Brain.Marks.ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.False(m.HasStruck));
        // the hero stands on one of them as the boss falls
        arena.Place(marks[0].Shape.Origin + marks[0].Shape.Direction * 0.5f);
        fight.Boss.OnHit(fight.Boss.CurrentHearth, null);
        fight.Play(3f);
        Assert.All(marks, m => Assert.False(m.IsLive()));
        Assert.Empty(fight.Hurts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_marks_change_colour_with_the_phase_and_take_their_colour_safe_form_when_asked(bool safe)
    {
        using var fight = new Fight(rigs, "golem");
        Zandrivel.Game.Core.PlayerOptions.Instance.Comfort.ColourSafe = safe;
        Color Seen()
        {
            for (var i = 0; i < 60 * 15 && fight.Brain.Marks.All(m => m.HasStruck); i++) fight.Arena.Step();
            var c = fight.Brain.Marks.First(m => !m.HasStruck).Outline!.Color;
            return c with { A = 1f };
        }
        var brain = fight.Brain;
        Assert.Equal(safe ? brain.SafeFirstTint : brain.FirstTint, Seen());
        fight.Boss.CurrentHearth = fight.Boss.MaxHearth * 0.4f;
        fight.Play(BossBrain.PHASE_BREAK + 3f);
        Assert.Equal(safe ? brain.SafeSecondTint : brain.SecondTint, Seen());
        Assert.NotEqual(brain.FirstTint, brain.SecondTint);
        Assert.NotEqual(brain.SafeFirstTint, brain.SafeSecondTint);
    }
}
