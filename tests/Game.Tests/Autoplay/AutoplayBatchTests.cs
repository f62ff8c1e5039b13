/*
 * Plays battles on the shipped content with a scripted driver and checks the outcome each one
 * reports. AutoplayBatch.Run spreads a list of setups over workers, AutoBattle.Run plays one setup
 * to its end, and an AutoBattle held open lets a test read the save, the dialogs and the battle
 * around Play. The checks rest on a setup's seed deciding its battle, so a win or a loss comes out
 * the same each time. Where a loss is needed, the tests try run after run until one turns up.
 */
namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

public class AutoplayBatchTests
{
    /// <summary>
    /// The first two setups differ only in their run, which the check for distinct battles relies
    /// on. Entry 0 also serves other tests as a battle that is won, so changing it changes those
    /// tests too.
    /// </summary>
    private static readonly BattleSetup[] FirstStage =
    [
        BattleSetup.For(seed: 7, stage: 1, hero: 0, run: 0, DriverKind.Hunt),
        BattleSetup.For(seed: 7, stage: 1, hero: 0, run: 1, DriverKind.Hunt),
        BattleSetup.For(seed: 7, stage: 1, hero: 3, run: 0, DriverKind.Hunt),
        BattleSetup.For(seed: 7, stage: 1, hero: 2, run: 0, DriverKind.Idle),
    ];

    [Fact]
    public void The_same_seed_gives_the_same_battles_with_one_worker_and_with_several()
    {
        var alone = AutoplayBatch.Run(TestContent.Shipped, FirstStage, jobs: 1);
        var finished = 0;
        // Several workers may report at once, so the count goes through Interlocked; a plain
        // increment could lose one and fall short of 4.
        var spread = AutoplayBatch.Run(TestContent.Shipped, FirstStage, jobs: 3, finished: _ => Interlocked.Increment(ref finished));

        Assert.Equal(alone, spread);
        Assert.Equal(FirstStage.Length, finished);
        // Outcomes stand in the order of their setups, whichever worker finishes first.
        Assert.Equal(FirstStage.Select(s => (s.Stage, s.Hero, s.Seed, s.Driver)), spread.Select(o => (o.Stage, o.Hero, o.Seed, o.Driver)));
        // two runs of one hero are different battles, not one battle twice
        Assert.NotEqual(alone[0].State, alone[1].State);
    }

    [Fact]
    public void A_won_first_stage_is_summed_up_from_the_hero_taking_control_to_the_menu()
    {
        var won = AutoBattle.Run(TestContent.Shipped, FirstStage[0]);

        Assert.Equal(BattleResult.Win, won.Result);
        Assert.Equal(won.Enemies, won.Kills);
        Assert.True(won.Gold > 0);
        Assert.InRange(won.FirstEnemySeconds!.Value, 0.0, won.Seconds);
        Assert.InRange(won.HpLeft, 0.01f, float.MaxValue);
        Assert.Equal(0, won.HookExceptions);
        Assert.Matches("^[0-9a-f]{64}$", won.State);
    }

    [Fact]
    public void The_gold_of_a_battle_is_counted_as_the_save_was_credited_once_the_coins_landed()
    {
        using var battle = new AutoBattle(TestContent.Shipped, FirstStage[0]);
        var before = battle.Player.Gold;
        Assert.Equal(BattleResult.Win, battle.Fight());
        // Read between Fight and Play, when the battle is won but not yet paid out; coins that
        // land later raise the payout, hence the >= below.
        var dropped = battle.Battle.GoldDropInMap;
        var won = battle.Play();

        // the first victory's tripled gold is free, and what the battle paid is the dialog's payout
        Assert.Equal(before + won.Credited, battle.Player.Gold);
        Assert.Equal(3 * won.Gold, won.Credited);
        Assert.Equal(RunHistory.Instance.Runs[^1].Gold, won.Gold);
        Assert.True(won.Gold >= dropped, $"paid {won.Gold}, {dropped} had landed when the last enemy fell");
        Assert.Equal(0, DataManager.Instance.GoldOnTheWay);
    }

    [Fact]
    public void A_lost_battle_pays_nothing_names_what_felled_the_hero_and_is_left_for_the_menu()
    {
        // stage 20 at no level: the unupgraded warrior rarely lives through it
        BattleOutcome? found = null;
        // Tries runs 0 to 11 and stops at the first loss. Each battle is disposed at the end of
        // its round, so only its outcome leaves the loop.
        for (var run = 0; run < 12 && found == null; run++)
        {
            using var battle = new AutoBattle(TestContent.Shipped, BattleSetup.For(3, 20, 0, run, DriverKind.Hunt));
            var outcome = battle.Play();
            if (outcome.Result != BattleResult.Lose) continue;
            // the defeat dialog's OK was pressed once it had popped in
            Assert.True(battle.Game.AtHome, "a lost battle stayed on its defeat dialog");
            found = outcome;
        }
        var lost = found ?? throw new InvalidOperationException("no battle was lost");

        Assert.Equal(0, lost.Gold);
        Assert.Equal(0, lost.Credited);
        Assert.NotNull(lost.KilledBy);
        Assert.Matches("^(touch|boss|shot:.+)$", lost.KilledBy);
        // the second chance was let run out
        Assert.Equal(1, lost.Downs);
        Assert.True(lost.DamageTaken > 0);
    }

    [Fact]
    public void A_reviving_player_takes_the_free_second_chance_and_falls_a_second_time_to_lose()
    {
        for (var run = 0; run < 12; run++)
        {
            using var battle = new AutoBattle(TestContent.Shipped, BattleSetup.For(3, 20, 0, run, DriverKind.Hunt));
            var outcome = battle.Play(revive: true);
            // A run without a fall shows nothing about reviving. After a fall the free chance must
            // be spent even if the battle is then won, but only a loss ends the test: one fall
            // revived and one final make 2.
            if (outcome.Downs == 0) continue;
            Assert.False(Preference.Instance.DataGame.TutorialInfo.FirstSecondChance);
            if (outcome.Result == BattleResult.Lose)
            {
                Assert.Equal(2, outcome.Downs);
                return;
            }
        }
        Assert.Fail("no battle was lost after a revive");
    }

    [Fact]
    public void The_levels_of_a_setup_are_the_hero_s_in_the_save_and_in_its_weapons()
    {
        var levels = new HeroLevels(Main: 3, Blade: 2, Rank: 1);
        // The with expression makes a copy, so the setup shared by the other tests keeps its own
        // levels.
        using var battle = new AutoBattle(TestContent.Shipped, FirstStage[0] with { Levels = levels });

        Assert.Equal(levels, HeroLevels.Of(battle.Player.ListCharacter[0]));
        var hero = battle.Battle.Player!;
        Assert.Equal(3, hero.PlayerMainWeapon!.Level);
        Assert.Equal(2, hero.PlayerSecondaryWeapon!.Level);
        Assert.Equal(levels, battle.Play().Levels);
    }

    [Fact]
    public void A_battle_undecided_by_the_limit_is_a_timeout()
    {
        var cut = AutoBattle.Run(TestContent.Shipped, FirstStage[0], maxSeconds: 3);

        Assert.Equal(BattleResult.Timeout, cut.Result);
        // The limit is noticed between steps of the battle, so the time may run slightly past 3
        // seconds.
        Assert.InRange(cut.Seconds, 3.0, 3.1);
    }

    [Fact]
    public void A_battle_s_seed_follows_the_run_s_seed_its_stage_hero_and_run_and_nothing_else()
    {
        int Seed(int seed, int stage, int hero, int run) => BattleSetup.For(seed, stage, hero, run, DriverKind.Hunt).Seed;

        Assert.Equal(Seed(1, 1, 0, 0), Seed(1, 1, 0, 0));
        // Five of these change at most one argument of the first; the last changes hero and run
        // together. Hero 1, run 0 against hero 0, run 1 would collide if the two were merely added
        // up.
        int[] seeds = [Seed(1, 1, 0, 0), Seed(2, 1, 0, 0), Seed(1, 2, 0, 0), Seed(1, 1, 1, 0), Seed(1, 1, 0, 1), Seed(1, 1, 1, 1)];
        Assert.Equal(seeds.Length, seeds.Distinct().Count());
        Assert.All(seeds, s => Assert.True(s >= 0));
    }
}
