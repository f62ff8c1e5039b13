/*
 * Checks the counters of BaseController, which run an int from one value to another and write it
 * into a Text, and CoinSoundTicker, which sets the pace of the coin sound. The counter tests
 * create a host, hang a label under a parent with a chosen clock and step fixed frames. The count
 * follows the clock of the label's layer while the coin sound follows game time, so a TimeScale of
 * zero tells the two apart.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class CounterTests
{
    private const float Frame = HostLayer.Frame;

    // counters count in the menus and dialogs, whose layers run on real time
    private static Text NewText(ObjectClock layer = ObjectClock.RealTime) =>
        new GameObject("Label", new GameObject("Dialogs") { Clock = layer }.Transform).AddComponent<Text>();

    /// <summary>
    /// The time rows are in seconds: 7500 is 2 h 5 min, and 90061 is one day, one hour and 61 s, of
    /// which the 61 s are not shown.
    /// </summary>
    public static TheoryData<string, int, int, string, string, string> Counters => new()
    {
        // counter, from, to, suffix, first text, last text
        { nameof(BaseController.TweenNumber), 0, 100, "", "0", "100" },
        { nameof(BaseController.TweenNumber), 250, 50, " gold", "250 gold", "50 gold" },
        { nameof(BaseController.TweenCoin), 0, 1000, "", "0", "1000" },
        { nameof(BaseController.TweenTime), 0, 330, "", "00:00", "05:30" },
        { nameof(BaseController.TweenTime), 7500, 90061, "", "02H 05M", "1D 1H" },
    };

    /// <summary>
    /// Any name other than the first two runs TweenTime, which takes no suffix. The coin callback
    /// is empty here because the sound has its own test.
    /// </summary>
    private static Tweener<int> Start(string counter, int from, int to, Text text, float time, string suffix, float delay) =>
        counter switch
        {
            nameof(BaseController.TweenNumber) => BaseController.TweenNumber(from, to, text, time, suffix, delay),
            nameof(BaseController.TweenCoin) => BaseController.TweenCoin(from, to, text, time, suffix, delay, () => { }),
            _ => BaseController.TweenTime(from, to, text, time, delay),
        };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_waits_its_delay_then_counts_linearly_to_the_end(string counter, int from, int to, string suffix,
        string first, string last)
    {
        using var host = TestHosts.Create();
        var text = NewText();
        text.Content = "before";

        Start(counter, from, to, text, 1f, suffix, 0.5f);
        // With a delay of 0.5 s and a count of 1 s, the three checks fall at 0.25 s (still
        // waiting), 0.75 s (a quarter of the way) and 1.75 s (past the end at 1.5 s).
        host.StepSeconds(0.25f, Frame);
        Assert.Equal("before", text.Content);

        host.StepSeconds(0.5f, Frame);
        Assert.NotEqual(first, text.Content);
        Assert.NotEqual(last, text.Content);

        host.StepSeconds(1f, Frame);
        Assert.Equal(last, text.Content);
    }

    [Theory]
    [InlineData(ObjectClock.RealTime, "30", "80")]
    [InlineData(ObjectClock.GameTime, "0", "0")]
    public void Counting_is_linear_and_goes_on_while_game_time_stands_still_on_a_real_time_layer(ObjectClock layer, string early, string later)
    {
        using var host = TestHosts.Create();
        var text = NewText(layer);
        host.Time.TimeScale = 0;

        // On real time, 0.3 s of a 1 s count to 100 shows 30, and 0.5 s more shows 80. On game
        // time the label gets its starting 0 and stays there.
        BaseController.TweenNumber(0, 100, text, 1f, "", 0f);
        host.StepSeconds(0.3f, Frame);
        Assert.Equal(early, text.Content);
        host.StepSeconds(0.5f, Frame);
        Assert.Equal(later, text.Content);
    }

    [Fact]
    public void A_counter_stops_with_its_text()
    {
        using var host = TestHosts.Create();
        var text = NewText();
        var tween = BaseController.TweenNumber(0, 100, text, 1f, "", 0f);
        host.StepSeconds(0.25f, Frame);

        // One frame is stepped before the text is read, so that the removal has taken effect. Only
        // a quarter of the count has run by then, so the end value cannot have been reached.
        GameObject.Destroy(text.GameObject);
        host.Step(Frame);
        var shown = text.Content;
        host.StepSeconds(0.25f, Frame);

        Assert.False(tween.IsActive);
        Assert.Equal(shown, text.Content);
        Assert.NotEqual("100", shown);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0f, 0)]
    public void The_coin_counter_ticks_its_sound_on_game_time(float timeScale, int ticks)
    {
        var audio = new HeadlessAudioBackend();
        using var host = GameHosts.BootToMain(audio: audio);
        // The history is searched by the clip's own name and not by its resource path, so this
        // name must match the one counted below.
        host.Resources.Register(DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS, new AudioClip("coins_bonus", new float[441]));
        host.Time.TimeScale = timeScale;
        var text = NewText();

        BaseController.TweenCoin(0, 500, text, 1f, "", 0f, () => GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS));
        // 1/20 s frames reach each tenth of a second exactly (see the table below)
        host.StepSeconds(1.5f, 0.05f);

        Assert.Equal("500", text.Content);
        // The host ran for 1.5 s but the count lasts 1 s, so ten ticks and not fifteen also show
        // that the sound ends with the count.
        Assert.Equal(ticks, audio.History.Count(p => p.Clip == "coins_bonus"));
    }

    [Theory]
    [InlineData(0.05f, 10)]
    [InlineData(0.0625f, 8)]
    [InlineData(0.1f, 10)]
    [InlineData(0.25f, 4)]
    public void The_coin_tick_comes_once_per_tenth_of_a_second_at_most(float frame, int ticksPerSecond)
    {
        // Time beyond a tenth is not carried over: frames of 0.0625 s pass a tenth on every second
        // frame, at 0.125 s, so 16 frames give 8 ticks. A frame of 0.25 s still gives one tick,
        // hence 4 in a second.
        var ticker = new CoinSoundTicker();
        var ticks = 0;
        var frames = (int)MathF.Round(1f / frame);
        for (var i = 0; i < frames; i++)
            if (ticker.Advance(frame)) ticks++;

        Assert.Equal(ticksPerSecond, ticks);
    }

    [Fact]
    public void The_coin_tick_never_comes_while_game_time_stands_still()
    {
        var ticker = new CoinSoundTicker();
        for (var i = 0; i < 100; i++) Assert.False(ticker.Advance(0f));
    }
}
