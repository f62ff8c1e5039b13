namespace Zandrivel.Game.Core;

/// <summary>Spaces the ticks of the coin sound: one each time a tenth of a second of game time has built up.</summary>
internal sealed class CoinSoundTicker
{
    public const float Interval = 0.1f;

    private float _elapsed;

    /// <summary>Adds the frame's game time; true when a tick is due.</summary>
    public bool Advance(float delta)
    {
        _elapsed += delta;
        if (_elapsed < Interval) return false;
        _elapsed = 0;
        return true;
    }
}
