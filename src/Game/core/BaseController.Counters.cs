using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

public abstract partial class BaseController
{
    /// <summary>Counts on the text from one whole number to another, showing it as a duration.</summary>
    public static Tweener<int> TweenTime(int from, int to, Text text, float time, float timeDelay) =>
        Count(from, to, text, time, timeDelay, value => FormatUtil.FormatTime(value, false));

    /// <summary>Counts on the text from one whole number to another, the suffix <paramref name="pre"/> after it.</summary>
    public static Tweener<int> TweenNumber(int from, int to, Text text, float time, string pre, float timeDelay) =>
        Count(from, to, text, time, timeDelay, value => Number(value, pre));

    /// <summary>
    /// <see cref="TweenNumber"/> with the coin sound ticking along (<paramref name="tick"/> plays it), at most once per
    /// tenth of a second of game time, so it is silent while the game's time stands still.
    /// </summary>
    public static Tweener<int> TweenCoin(int from, int to, Text text, float time, string pre, float timeDelay, Action tick)
    {
        ArgumentNullException.ThrowIfNull(tick);
        var host = Host.Current;
        var ticker = new CoinSoundTicker();
        return Count(from, to, text, time, timeDelay, value => Number(value, pre))
            .OnUpdate(() =>
            {
                if (ticker.Advance(host.Time.FrameDelta)) tick();
            });
    }

    private static string Number(int value, string pre) => value.ToString(CultureInfo.InvariantCulture) + pre;

    /// <summary>A linear count on the text's clock (real time in the menus and dialogs); it dies with the text.</summary>
    private static Tweener<int> Count(int from, int to, Text text, float time, float timeDelay, Func<int, string> show)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Tween.Counter(from, to, time, value => text.Content = show(value))
            .SetEase(Ease.Linear)
            .SetDelay(timeDelay)
            .SetTarget(text);
    }
}
