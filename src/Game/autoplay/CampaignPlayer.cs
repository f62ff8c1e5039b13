using Zandrivel.Engine;

namespace Zandrivel.Game.Autoplay;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// One simulated player's campaign, from a fresh save kept in memory: before each battle it empties the offline-gold
/// box, watches the shop's free adverts for gems if it takes adverts, opens the upgrade page (where heroes unlock), takes the newest hero if it does so, ranks its hero up when the
/// cards and gems allow and buys what its policy says for as long as the gold lasts; then it waits for energy if it is
/// short (or watches an advert for energy, if it takes adverts) and plays the next stage through the home page's Play, taking the free second chance (and the advert one
/// when it takes adverts). Each battle moves the clock on by its game seconds
/// and the menus' allowance; a wait for energy is spent with the game in the background, so offline gold builds up.
/// </summary>
public sealed class CampaignPlayer : IDisposable
{
    private readonly CampaignSetup _setup;
    private readonly MenuHand _hand;
    private double _active;

    public CampaignPlayer(GameContent content, CampaignSetup setup, int player)
    {
        ArgumentNullException.ThrowIfNull(setup);
        _setup = setup;
        Number = player;
        Game = new AutoGame(content, setup.SeedOf(player));
        _hand = new MenuHand(Game);
        if (setup.FirstStage > 1) Game.Player.CurrentLevel = setup.FirstStage - 1;
    }

    public int Number { get; }
    public AutoGame Game { get; }
    public int Battles { get; private set; }
    /// <summary>The player has cleared the last stage or played its most battles.</summary>
    public bool Done => Game.Player.CurrentLevel >= _setup.LastStage || Battles >= _setup.MaxBattles;

    /// <summary>Every battle of the campaign, one after another.</summary>
    public static IReadOnlyList<CampaignRow> Play(GameContent content, CampaignSetup setup, int player)
    {
        using var campaign = new CampaignPlayer(content, setup, player);
        var rows = new List<CampaignRow>();
        while (!campaign.Done) rows.Add(campaign.Next());
        return rows;
    }

    /// <summary>The menus and the next battle.</summary>
    public CampaignRow Next()
    {
        _hand.CollectOfflineGold(_setup.Adverts);
        Prepare();
        var waited = WaitForEnergy();
        var player = Game.Player;
        var (gold, gems, energy) = (player.Gold, player.Gem, player.Energy);
        using var battle = AutoBattle.FromHome(Game, DriverKind.Hunt);
        var outcome = battle.Play(_setup.MaxSeconds, revive: true, _setup.Adverts);
        var spent = outcome.Seconds + _setup.MenuSeconds;
        Game.Clock.Advance(TimeSpan.FromSeconds(spent));
        _active += spent;
        Battles++;
        return new CampaignRow(Number, Battles, outcome.Stage, outcome.Hero, outcome.Levels, outcome.Result, outcome.Seconds,
            gold, player.Gold, gems, player.Gem, energy, player.Energy, waited, Math.Round(_active, 3),
            Math.Round((Game.Clock.Now - AutoGame.StartDate).TotalSeconds, 3), outcome);
    }

    /// <summary>
    /// The shop's free adverts for gems when the player takes adverts, then the upgrade page's part: the hero, its
    /// ranks and its weapons; then back to the home page.
    /// </summary>
    public void Prepare()
    {
        if (_setup.Adverts) _hand.WatchShopAdverts();
        var page = _hand.OpenUpgrades();
        var player = Game.Player;
        if (_setup.Hero == HeroChoice.Newest && Array.FindLastIndex(player.ListCharacter, h => h.IsOpen) is var newest and >= 0)
            _hand.Choose(page, newest);
        if (_setup.Policy != SpendPolicy.None) _hand.RankUp(page);
        var hero = player.ListCharacter[player.CurrentCharacter];
        while (SpendPolicies.Next(_setup.Policy, hero) is { } row && player.Gold >= SpendPolicies.Price(row, hero) && _hand.Buy(page, row)) { }
        _hand.OpenHome();
    }

    /// <summary>
    /// When the energy is short of a battle's, a player who takes adverts watches one for more; otherwise the game
    /// goes to the background until the refill has brought enough, and comes back: offline gold builds up meanwhile.
    /// The seconds waited.
    /// </summary>
    public double WaitForEnergy()
    {
        var player = Game.Player;
        if (player.Energy >= Home.EnergyPerBattle) return 0;
        if (_setup.Adverts && _hand.BuyEnergyByAdvert() && player.Energy >= Home.EnergyPerBattle) return 0;
        var since = SaveDateTime.FromBinary(player.TimeEnergy) is { } reference ? (Game.Clock.Now - reference).TotalSeconds : 0;
        // whole seconds, rounded up: the refill counts whole seconds since its reference
        var wait = Math.Max(0, Math.Ceiling((Home.EnergyPerBattle - player.Energy) * (double)MainController.ENERGY_SECONDS - since));
        Game.Host.Application.Pause(true);
        Game.Clock.Advance(TimeSpan.FromSeconds(wait));
        Game.Host.Application.Pause(false);
        // the menu counts the refill on its once-a-second tick
        Game.RunUntil(() => player.Energy >= Home.EnergyPerBattle, Game.Frames(2));
        AutoGame.Require(player.Energy >= Home.EnergyPerBattle,
            $"the energy did not refill: {player.Energy} after {wait} s, reference {SaveDateTime.FromBinary(player.TimeEnergy)}, clock {Game.Clock.Now}, scene {Game.Host.Scenes.ActiveScene}, home {Game.AtHome}");
        _hand.CollectOfflineGold(_setup.Adverts);
        return wait;
    }

    public void Dispose() => Game.Dispose();
}
