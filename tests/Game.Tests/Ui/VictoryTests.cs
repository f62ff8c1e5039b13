/*
 * Plays out the victory dialog in a battle entered from the menu: stage markers, reward buttons,
 * gold payment and the return to the main screen. Win opens the dialog, which at once moves the
 * player to the next level and pays the battle's gold. The buttons come in later, so tests wait
 * for them before clicking. Leaving switches to the main scene, where the currency bar catches up
 * with gold that was already paid.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class VictoryTests
{
    /// <summary>
    /// Show changes the player's level and gold, so a test has to set its starting values before
    /// calling this.
    /// </summary>
    private static DialogVictory Win(BattleFromMenuLayer rig, int gold)
    {
        var dialog = rig.Dialogs.DialogVictory!;
        dialog.Show(gold);
        return dialog;
    }

    /// <summary>
    /// A marker's colour sits on the image itself, while its size and number belong to the parent,
    /// which is why the checks go through here.
    /// </summary>
    private static RectTransform Holder(Image marker) => marker.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;

    private static string Number(Image marker) => Holder(marker).GetComponentInChildren<Text>()!.Content;

    /// <summary>
    /// Colour channels are compared with a small tolerance, since a finished colour animation may
    /// end a rounding error away from its target. The size has to match exactly.
    /// </summary>
    private static void AssertMarker(DialogVictory d, int j, Color color, Vector2 size)
    {
        var marker = d.CurrentStage[j]!;
        float[] expected = [color.R, color.G, color.B, color.A];
        float[] actual = [marker.Color.R, marker.Color.G, marker.Color.B, marker.Color.A];
        for (var k = 0; k < 4; k++) Assert.Equal(expected[k], actual[k], 0.001f);
        Assert.Equal(size, Holder(marker).SizeDelta);
    }

    /// <summary>Collects (or triples) and waits until the main screen has opened and the gold is paid.</summary>
    private static void Leave(BattleFromMenuLayer rig, Button button)
    {
        rig.Click(button);
        rig.Host.FinishSwitch();
        Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void Winning_stage_five_moves_the_player_on_and_the_markers_pass_the_highlight_to_the_next_stage()
    {
        using var rig = new BattleFromMenuLayer();
        // Levels count from zero, so 4 is stage five. The markers then read level, level + 1,
        // level + 2 and level + 3, which gives 4 to 7 with the stage just won, 5, highlighted in
        // the second place.
        rig.Player.CurrentLevel = 4;
        var d = Win(rig, 10);

        Assert.Equal(5, rig.Player.CurrentLevel);
        Assert.Equal(["4", "5", "6", "7"], d.CurrentStage.Select(m => Number(m!)));
        AssertMarker(d, 0, d.NormalColor, d.NormalSize);
        AssertMarker(d, 1, d.HighLighColor, d.HighLighSize);
        AssertMarker(d, 2, d.NormalColor, d.NormalSize);
        AssertMarker(d, 3, Color.White.WithAlpha(0f), Vector2.Zero);

        // By now every marker has taken the look of the place before it: the first has vanished,
        // the highlight has gone from 5 to 6, and 7 has appeared from nothing.
        rig.Seconds(1.125f);
        AssertMarker(d, 0, Color.White.WithAlpha(0f), Vector2.Zero);
        AssertMarker(d, 1, d.NormalColor, d.NormalSize);
        AssertMarker(d, 2, d.HighLighColor, d.HighLighSize);
        AssertMarker(d, 3, d.NormalColor, d.NormalSize);
    }

    /// <summary>
    /// At level 0 the first place would read "0", so it gets empty text and a transparent colour
    /// but keeps its normal size. At level 1 it holds a real stage and looks normal.
    /// </summary>
    [Theory]
    [InlineData(0, "", "1", "2", "3")]
    [InlineData(1, "1", "2", "3", "4")]
    public void No_marker_ever_shows_stage_zero_and_the_place_before_stage_one_stays_blank(int level, string m0, string m1, string m2, string m3)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Player.CurrentLevel = level;
        var d = Win(rig, 10);

        Assert.Equal([m0, m1, m2, m3], d.CurrentStage.Select(m => Number(m!)));
        AssertMarker(d, 0, m0 == "" ? Color.White.WithAlpha(0f) : d.NormalColor, d.NormalSize);
        AssertMarker(d, 1, d.HighLighColor, d.HighLighSize);
        // Ten samples cover 1.25 s, the whole marker animation. The check compares whole texts, so
        // it rejects "0" itself and not numbers that contain the digit.
        for (var t = 0; t < 10; t++)
        {
            rig.Seconds(0.125f);
            Assert.DoesNotContain("0", d.CurrentStage.Select(m => Number(m!)));
        }
        AssertMarker(d, 0, Color.White.WithAlpha(0f), Vector2.Zero);
        AssertMarker(d, 2, d.HighLighColor, d.HighLighSize);
    }

    [Fact]
    public void The_first_victory_offers_only_a_free_triple_reward_and_the_next_one_both_buttons_with_the_badge()
    {
        using var rig = new BattleFromMenuLayer();
        var gold = rig.Player.Gold;
        var d = Win(rig, 20);
        Assert.False(d.ImageVideo!.GameObject.ActiveSelf);
        Assert.Equal("x3 FREE", d.TextWatchAd!.Content);
        // The triple button is still hidden at 2.125 s and shown by 2.375 s. COLLECT has not come
        // even at 5.375 s, because the first victory does not offer it.
        rig.Seconds(2.125f);
        Assert.False(BattleFromMenuLayer.Shown(d.ButtonWatchAd));
        rig.Seconds(0.25f);
        Assert.True(BattleFromMenuLayer.Shown(d.ButtonWatchAd));
        Assert.Equal("20", d.TextGold!.Content);
        rig.Seconds(3f);
        Assert.False(BattleFromMenuLayer.Shown(d.ButtonCollect));

        Leave(rig, d.ButtonWatchAd!);
        Assert.Null(rig.Adverts.Showing);
        Assert.False(rig.Tutorial.FirstX3Coin);
        // 60 is the battle's 20 tripled in total: 20 were paid on opening, so the button adds only
        // the other 40.
        Assert.Equal(gold + 60, rig.Player.Gold);

        d = Win(rig, 20);
        Assert.True(d.ImageVideo!.GameObject.ActiveSelf);
        Assert.Equal("x3", d.TextWatchAd!.Content);
        // On a later victory COLLECT follows the triple button: hidden at 4.375 s, shown by 4.625
        // s.
        rig.Seconds(4.375f);
        Assert.True(BattleFromMenuLayer.Shown(d.ButtonWatchAd));
        Assert.False(BattleFromMenuLayer.Shown(d.ButtonCollect));
        rig.Seconds(0.25f);
        Assert.True(BattleFromMenuLayer.Shown(d.ButtonCollect));
    }

    [Theory]
    // the first victory never shows COLLECT: Esc leaves the free triple on offer
    [InlineData(true, 6f, false)]
    // a later one, before COLLECT has come in and after
    [InlineData(false, 2f, false)]
    [InlineData(false, 6f, true)]
    public void Esc_on_the_victory_dialog_does_what_collect_does_once_collect_shows(bool first, float after, bool collects)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstX3Coin = first;
        rig.Player.Gold = 100;
        var d = Win(rig, 30);
        rig.Seconds(after);
        Assert.Equal(collects, BattleFromMenuLayer.Shown(d.ButtonCollect));

        rig.Press(Key.Escape);

        if (collects)
        {
            rig.Host.FinishSwitch();
            Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
            Assert.Null(rig.Adverts.Showing);
        }
        else
        {
            Assert.True(d.GameObject.ActiveSelf);
            // An ignored Esc must not use up the free triple, so the flag keeps the value it
            // started with.
            Assert.Equal(first, rig.Tutorial.FirstX3Coin);
        }
        // COLLECT pays the battle's gold once, no more
        Assert.Equal(130, rig.Player.Gold);
    }

    [Fact]
    public void The_gold_counts_up_with_the_coin_sound_ticking()
    {
        using var rig = new BattleFromMenuLayer();
        HostLayer.RegisterSounds(rig.Host, 441, DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS);
        var d = Win(rig, 300);
        rig.Seconds(3f);

        Assert.Equal("300", d.TextGold!.Content);
        // the count runs a second: a tick each tenth of it at most
        Assert.InRange(rig.Sound.History.Count(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS), 5, 10);
    }

    /// <summary>
    /// The zero row makes sure an empty reward still opens, saves and leaves normally. Its bar
    /// shows the final amount from the start, so the closing wait has no change to wait for.
    /// </summary>
    [Theory]
    [InlineData(57)]
    [InlineData(0)]
    public void The_battles_gold_is_paid_as_the_dialog_opens_and_its_coins_fly_on_the_main_screen(int battleGold)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstX3Coin = false;
        rig.Player.Gold = 100;
        var level = rig.Player.CurrentLevel;
        var d = Win(rig, battleGold);
        Assert.Equal(100 + battleGold, rig.Player.Gold);
        rig.Host.Step(HostLayer.Frame);
        // Written at once: quitting or a crash at the dialog keeps both the stage and the gold.
        var stored = SaveReader.Read(rig.Host.Preferences.GetString(Preference.DATA), new SaveRepairs(), out _)!.PlayerInfo;
        Assert.Equal((level + 1, 100 + battleGold), (stored.CurrentLevel, stored.Gold));
        rig.Seconds(5f);
        Assert.Equal(battleGold.ToString(System.Globalization.CultureInfo.InvariantCulture), d.TextGold!.Content);

        rig.Click(d.ButtonCollect!);
        // The click hides the dialog before the scene has switched, and adds no gold because
        // opening already paid it.
        Assert.False(BattleFromMenuLayer.Shown(d));
        Assert.Equal(100 + battleGold, rig.Player.Gold);
        rig.Host.FinishSwitch();

        Assert.Equal("Main", rig.Host.Scenes.ActiveScene);
        Assert.Equal(100 + battleGold, rig.Player.Gold);
        var bar = GameHosts.Screens.MainController!.TextGold!;
        // Paid already, but the bar counts it only once the coins land.
        Assert.Equal(FormatUtil.FormatMoney(100), bar.Content);
        Assert.True(rig.Host.StepUntil(() => bar.Content == FormatUtil.FormatMoney(100 + battleGold), 160, HostLayer.Frame),
            $"the currency bar shows {bar.Content} after the coin flight");
    }

    /// <summary>
    /// With 15 the player ends on 25 and can afford the 20; with 5 the total is 15 and the badge
    /// stays off.
    /// </summary>
    [Theory]
    // 10 gold held; the first weapon level costs 20
    [InlineData(15, true)]
    [InlineData(5, false)]
    public void The_upgrade_badge_appears_when_the_paid_out_gold_lands_and_affords_an_upgrade(int battleGold, bool shown)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstX3Coin = false;
        rig.Player.Gold = 10;
        var d = Win(rig, battleGold);
        rig.Seconds(5f);
        rig.Click(d.ButtonCollect!);
        rig.Host.FinishSwitch();
        var menu = GameHosts.Screens.MainController!;
        // The player already owns the full amount here, yet the badge stays off until the bar has
        // counted the coins. Checking it only after the wait would miss a badge that comes too
        // early.
        Assert.False(menu.UpgradeWarning!.ActiveSelf);

        var bar = menu.TextGold!;
        Assert.True(rig.Host.StepUntil(() => bar.Content == FormatUtil.FormatMoney(10 + battleGold), 160, HostLayer.Frame));

        Assert.Equal(shown, menu.UpgradeWarning.ActiveSelf);
    }

    [Fact]
    public void A_completed_advert_triples_the_gold()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstX3Coin = false;
        rig.Player.Gold = 100;
        // An advert needs time to load, and a click before it is ready earns only a message, so
        // the test waits for it first.
        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        var d = Win(rig, 57);
        rig.Seconds(2.5f);

        rig.Click(d.ButtonWatchAd!);
        Assert.True(rig.Host.StepUntil(() => !BattleFromMenuLayer.Shown(d), 600, HostLayer.Frame), "the reward did not close the dialog");
        // The reward can close the dialog while the advert is still up, or after it has gone, so
        // it is closed only if present.
        rig.Adverts.Showing?.Close();
        rig.Host.FinishSwitch();

        // 171 is 57 times 3: 57 paid on opening and 114 for the advert.
        Assert.Equal(100 + 171, rig.Player.Gold);
    }

    [Fact]
    public void An_advert_closed_early_or_not_ready_pays_no_more_and_leaves_the_dialog_open()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Tutorial.FirstX3Coin = false;
        rig.Player.Gold = 100;
        var d = Win(rig, 57);
        rig.Seconds(2.5f);

        Assert.True(rig.Host.StepUntil(() => GameController.AdsController!.IsReady(), 600, HostLayer.Frame));
        rig.Click(d.ButtonWatchAd!);
        // One second leaves the advert unfinished, so closing it now must earn nothing.
        rig.Seconds(1f);
        rig.Adverts.Showing!.Close();
        rig.Host.Step(HostLayer.Frame);

        // The next video is still loading.
        rig.Click(d.ButtonWatchAd!);
        Assert.Equal(TextData.NO_VIDEO_AVAI, Toast.LastText);
        rig.Seconds(1f);

        Assert.True(BattleFromMenuLayer.Shown(d));
        Assert.Equal("Play", rig.Host.Scenes.ActiveScene);
        Assert.Equal(100 + 57, rig.Player.Gold);
    }
}
