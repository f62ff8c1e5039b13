/*
 * Checks what a CampaignPlayer does between battles and what a whole campaign records. The tests
 * of single steps put gold, cards, energy or stage straight into the save, call Prepare or
 * WaitForEnergy, and then read the save, the game's clock and the dialogs. The tests of whole
 * campaigns go through CampaignPlayer.Play or CampaignBatch.Run and check the rows, whose balances
 * and clocks must agree from one battle to the next. Prepare covers spending, unlocking and the
 * shop's adverts, while WaitForEnergy covers the refill, the energy advert and the offline gold.
 */
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Tests.Autoplay;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class CampaignPlayerTests
{
    /// <summary>
    /// Leaves Adverts unset; tests that need adverts or a hero choice build their own setup.
    /// </summary>
    private static CampaignPlayer Player(SpendPolicy policy) =>
        new(TestContent.Shipped, new CampaignSetup { Policy = policy, LastStage = 3 }, player: 0);

    // prices: 120 × level + 20 for either weapon
    [Theory]
    [InlineData(SpendPolicy.None, 1000, 0, 0, 0, 0, 1000)]
    [InlineData(SpendPolicy.Main, 300, 0, 0, 2, 0, 140)]
    [InlineData(SpendPolicy.Blades, 300, 0, 0, 0, 2, 140)]
    [InlineData(SpendPolicy.Cheapest, 180, 0, 0, 2, 1, 0)]
    [InlineData(SpendPolicy.Cheapest, 500, 0, 3, 3, 3, 80)]
    [InlineData(SpendPolicy.Balanced, 500, 3, 0, 3, 3, 80)]
    [InlineData(SpendPolicy.Balanced, 300, 1, 1, 2, 2, 20)]
    [InlineData(SpendPolicy.Balanced, 200, 1, 1, 2, 1, 60)]
    [InlineData(SpendPolicy.Main, 19, 0, 0, 0, 0, 19)]
    public void Each_policy_buys_what_it_says_on_the_upgrade_page_for_as_long_as_the_gold_lasts(SpendPolicy policy, int gold, int main, int blade,
        int mainAfter, int bladeAfter, int goldAfter)
    {
        using var campaign = Player(policy);
        var save = campaign.Game.Player;
        save.Gold = gold;
        var hero = save.ListCharacter[0];
        (hero.MainLevel, hero.SecondLevel) = (main, blade);

        // Under Cheapest, 180 gold from levels 0 and 0 pays 20 and 20, then 140 for the main
        // weapon, which wins the tie at level 1: levels 2 and 1, nothing left. Under Main, 300
        // pays 20 and 140, and the 140 left cannot meet the next price of 260.
        campaign.Prepare();

        Assert.Equal((mainAfter, bladeAfter, goldAfter), (hero.MainLevel, hero.SecondLevel, save.Gold));
        // bought on the page, which shows what was bought, and the menu is back at the home page for Play
        var detail = GameController.ScreenManager!.MainController!.UpgradePanel!.HeroDetail!;
        // Saved levels count from 0 and the page shows them from 1, so a saved 2 reads as 3.
        Assert.Equal(string.Format(TextData.LEVEL, mainAfter + 1), detail.TextMainLevel!.Content);
        Assert.Equal(string.Format(TextData.LEVEL, bladeAfter + 1), detail.TextSecondLevel!.Content);
        // a purchase goes through the game's payment, which shows the new balance on the bar
        if (goldAfter != gold) Assert.Equal(FormatUtil.FormatMoney(goldAfter), GameController.ScreenManager.MainController.TextGold!.Content);
        Assert.True(campaign.Game.Home.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(SpendPolicy.Cheapest, 10, 20, 1, 0)]
    [InlineData(SpendPolicy.Cheapest, 30, 40, 2, 0)]
    [InlineData(SpendPolicy.Cheapest, 9, 20, 0, 20)]
    [InlineData(SpendPolicy.Cheapest, 10, 19, 0, 19)]
    [InlineData(SpendPolicy.None, 10, 20, 0, 20)]
    public void A_spending_player_ranks_its_hero_up_in_its_dialog_when_cards_and_gems_allow(SpendPolicy policy, int cards, int gems, int rank, int gemsAfter)
    {
        using var campaign = Player(policy);
        var save = campaign.Game.Player;
        save.Gem = gems;
        save.ListCharacter[0].NumCard = cards;

        // Each of the first two ranks costs 20 gems, so 40 gems with 30 cards give rank 2. One
        // card short of 10, or one gem short of 20, buys nothing and leaves the gems untouched.
        campaign.Prepare();

        Assert.Equal((rank, gemsAfter), (save.ListCharacter[0].CharacterLevel, save.Gem));
        Assert.False(GameController.DialogManager!.DialogHeroDetail!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(true, 3 * ShopPanel.GemPerAdvert, 0)]
    public void A_player_who_takes_adverts_watches_the_shop_s_free_ones_for_gems_while_the_day_s_allowance_lasts(bool adverts, int gems, int left)
    {
        using var campaign = new CampaignPlayer(TestContent.Shipped, new CampaignSetup { Policy = SpendPolicy.None, Adverts = adverts }, player: 0);

        campaign.Prepare();
        // The second call shows that the allowance holds across visits: both together bring three
        // adverts' gems, not more.
        campaign.Prepare();

        Assert.Equal((gems, left), (campaign.Game.Player.Gem, campaign.Game.Player.NumFreeGold));
    }

    [Theory]
    [InlineData(HeroChoice.Stay, 0)]
    [InlineData(HeroChoice.Newest, 1)]
    public void The_upgrade_page_unlocks_a_hero_whose_stage_was_passed_and_a_player_after_the_newest_takes_it(HeroChoice choice, int hero)
    {
        using var campaign = new CampaignPlayer(TestContent.Shipped, new CampaignSetup { Policy = SpendPolicy.None, Hero = choice }, player: 0);
        var save = campaign.Game.Player;
        // One past the stage the second hero requires, so that stage counts as passed.
        save.CurrentLevel = save.ListCharacter[1].StageRequire() + 1;

        campaign.Prepare();

        // The unlock happens under either choice and with a policy that spends nothing; only the
        // hero taken into battle depends on the choice.
        Assert.True(save.ListCharacter[1].IsOpen);
        Assert.Equal(hero, save.CurrentCharacter);
    }

    [Theory]
    // energy, seconds since the refill's reference, seconds waited
    [InlineData(4, 0, 180)]
    [InlineData(4, 60, 120)]
    [InlineData(0, 0, 900)]
    [InlineData(5, 0, 0)]
    public void A_player_short_of_energy_waits_on_the_clock_for_the_refill(int energy, int since, int waited)
    {
        using var campaign = Player(SpendPolicy.None);
        var save = campaign.Game.Player;
        var clock = campaign.Game.Clock;
        save.Energy = energy;
        // Puts the reference back in time, so part of the next unit is already earned. A unit
        // takes 180 s: with 4 energy and 60 s gone, 120 s remain, and from 0 energy five units
        // take 900 s.
        save.TimeEnergy = SaveDateTime.ToBinary(clock.Now.AddSeconds(-since));
        var start = clock.Now;

        Assert.Equal(waited, campaign.WaitForEnergy());

        // The wait moves the game's own clock by exactly the seconds it returns.
        Assert.Equal(TimeSpan.FromSeconds(waited), clock.Now - start);
        Assert.Equal(Math.Max(energy, Zandrivel.Game.Home.Home.EnergyPerBattle), save.Energy);
    }

    [Theory]
    // videos already watched this hour, seconds waited, energy after
    [InlineData(0, 0, 4 + DialogBuyEnergy.ADS_ENERGY)]
    [InlineData(5, 0, 4 + DialogBuyEnergy.ADS_ENERGY)]
    [InlineData(6, MainController.ENERGY_SECONDS, Zandrivel.Game.Home.Home.EnergyPerBattle)]
    public void A_player_who_takes_adverts_watches_one_for_energy_instead_of_waiting_while_the_hours_videos_last(int watched, int waited, int energy)
    {
        using var campaign = new CampaignPlayer(TestContent.Shipped, new CampaignSetup { Policy = SpendPolicy.None, Adverts = true }, player: 0);
        var save = campaign.Game.Player;
        var network = (LocalAdvertNetwork)campaign.Game.Host.Sdks.Adverts;
        // Uses up the hourly cap without playing videos: after 5 one is still allowed, after 6
        // none is.
        for (var i = 0; i < watched; i++) network.RewardedCap.Count();
        // One unit short of a battle, so either one video or a single refill is enough.
        save.Energy = 4;
        save.TimeEnergy = SaveDateTime.ToBinary(campaign.Game.Clock.Now);
        var start = campaign.Game.Clock.Now;

        Assert.Equal(waited, campaign.WaitForEnergy());

        // A video adds its energy at once, with no time passing; with the cap used up, one refill
        // period brings the energy just to the price of a battle.
        Assert.Equal(energy, save.Energy);
        Assert.Equal(TimeSpan.FromSeconds(waited), campaign.Game.Clock.Now - start);
        Assert.False(GameController.DialogManager!.DialogBuyEnergy!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Offline_gold_builds_up_during_a_wait_for_energy_and_is_collected_from_the_box()
    {
        using var campaign = Player(SpendPolicy.None);
        var save = campaign.Game.Player;
        save.Energy = 0;
        save.TimeEnergy = SaveDateTime.ToBinary(campaign.Game.Clock.Now);
        // Taken before the wait, so that only the offline gold makes the difference: 900 / 30
        // gives 30 units, times 10 and halved is 150.
        var gold = save.Gold;

        campaign.WaitForEnergy();

        // 900 s away: half a minute's unit (10 gold before stage 10) for each whole 30 s
        Assert.Equal(gold + 900 / 30 * 10 / 2, save.Gold);
        Assert.Equal(0, save.OfflineGold);
    }

    [Fact]
    public void The_same_campaign_gives_the_same_files_with_one_worker_and_with_eight()
    {
        var setup = new CampaignSetup { LastStage = 3, Policy = SpendPolicy.Cheapest, Seed = 5 };
        var players = Enumerable.Range(0, 8).ToList();
        // Runs the campaign with the given number of workers and returns the text of both files,
        // rows first and stage table after. Comparing text also catches a change in row order or
        // number format. The folder is new for each call and is removed even when the run throws.
        string Files(int jobs)
        {
            var folder = Directory.CreateTempSubdirectory("zandrivel-campaign-").FullName;
            try
            {
                var rows = CampaignBatch.Run(TestContent.Shipped, setup, players, jobs);
                JsonLines.Write(Path.Combine(folder, JsonLines.Campaign), rows);
                CampaignStage.Write(Path.Combine(folder, CampaignStage.FileName), CampaignStage.Of(rows, 1, 3, players.Count));
                return File.ReadAllText(Path.Combine(folder, JsonLines.Campaign)) + File.ReadAllText(Path.Combine(folder, CampaignStage.FileName));
            }
            finally { Directory.Delete(folder, recursive: true); }
        }

        var alone = Files(jobs: 1);
        Assert.Equal(alone, Files(jobs: 8));
        // the players are different players, not one player eight times
        var rows = JsonLines.Read<CampaignRow>(WriteBack(alone));
        // Eight copies of one player would give no more distinct states than that player has
        // battles.
        Assert.True(rows.Select(r => r.Outcome.State).Distinct().Count() > 8);
    }

    [Fact]
    public void A_campaign_row_holds_the_balances_around_its_battle_and_its_clocks()
    {
        var rows = CampaignPlayer.Play(TestContent.Shipped, new CampaignSetup { LastStage = 3, Policy = SpendPolicy.Cheapest }, player: 2);

        // A lost stage is played again and adds rows, so stages are compared without repeats, in
        // the order they were first reached; battle numbers count each try from 1 without a gap.
        Assert.Equal([1, 2, 3], rows.Select(r => r.Stage).Distinct());
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Battle));
        Assert.All(rows, r =>
        {
            // what the battle credited, once the coins had landed, is all the gold moved between its two ends
            Assert.Equal(r.GoldBefore + r.Outcome.Credited, r.GoldAfter);
            Assert.Equal(r.EnergyBefore - Zandrivel.Game.Home.Home.EnergyPerBattle, r.EnergyAfter);
            Assert.Equal(2, r.Player);
        });
        // the first victory's tripled gold is free
        Assert.Equal(3 * rows[0].Outcome.Gold, rows[0].Outcome.Credited);
        var active = 0.0;
        foreach (var r in rows)
        {
            // Active time is the running sum of each battle's seconds plus 20 for the time around
            // it: battles of 30 s and 40 s give 50, then 110.
            active += r.Seconds + 20;
            Assert.Equal(active, r.ActiveSeconds, 2);
            // The clock also holds the waits for energy, so it can run ahead of active time but
            // not behind; the small margin is for floating-point rounding.
            Assert.True(r.ClockSeconds >= r.ActiveSeconds - 1e-6);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_player_who_takes_adverts_watches_one_for_the_tripled_gold_of_every_victory_after_the_free_first(bool adverts, int multiplier)
    {
        var rows = CampaignPlayer.Play(TestContent.Shipped, new CampaignSetup { LastStage = 2, Policy = SpendPolicy.None, Adverts = adverts }, player: 1);

        // Exactly two rows also means both stages were won at the first try, so rows[1] is the
        // second victory.
        Assert.Equal([(1, BattleResult.Win), (2, BattleResult.Win)], rows.Select(r => (r.Stage, r.Result)));
        Assert.Equal(3 * rows[0].Outcome.Gold, rows[0].Outcome.Credited);
        Assert.Equal(multiplier * rows[1].Outcome.Gold, rows[1].Outcome.Credited);
    }

    /// <summary>
    /// Takes the leading JSON rows out of the joined text, stopping at the first line that does not
    /// open with a brace, where the stage table begins. They go to a file because the reader is
    /// given a path.
    /// </summary>
    private static string WriteBack(string files)
    {
        var path = Path.GetTempFileName();
        File.WriteAllLines(path, files.Split('\n').TakeWhile(l => l.StartsWith('{')));
        return path;
    }
}
