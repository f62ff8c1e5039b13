namespace Zandrivel.Game.Art.Sound;

/// <summary>Seeded white noise in −1..1, so every render of a sound is the same.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        if (_state == 0) _state = 0x9E3779B9u;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / (double)uint.MaxValue * 2.0 - 1.0);
    }
}
