namespace Zandrivel.Game.Art.Sound;

/// <summary>
/// Takes out the constant part of a signal (a square wave off half duty averages away from zero) and leaves
/// everything audible: a first-order high-pass at about 20 Hz.
/// </summary>
public struct DcBlocker
{
    private const float Pole = 1 - (float)(2 * Math.PI * 20 / Synth.SampleRate);
    private float _lastIn;
    private float _lastOut;

    public float Process(float x)
    {
        _lastOut = x - _lastIn + Pole * _lastOut;
        _lastIn = x;
        return _lastOut;
    }

    /// <summary>A one-shot, filtered from silence.</summary>
    public static void Apply(float[] samples)
    {
        var blocker = new DcBlocker();
        for (var i = 0; i < samples.Length; i++) samples[i] = blocker.Process(samples[i]);
    }

    /// <summary>
    /// A loop, filtered as it sounds played on and on: the filter first runs once round it, so the copy it
    /// writes joins its own start without a seam.
    /// </summary>
    public static void ApplyLooped(float[] samples)
    {
        var blocker = new DcBlocker();
        foreach (var s in samples) blocker.Process(s);
        for (var i = 0; i < samples.Length; i++) samples[i] = blocker.Process(samples[i]);
    }
}
