using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Autoplay;

/// <summary>
/// The bottom layer of the game's test fixture: a fresh headless host (set clock, fixed seed, hook exceptions thrown,
/// background work inline), a hand-driven mouse and keyboard, recorded sound, and frames of one length. The root,
/// menu, battle and dialog layers build on it.
/// </summary>
internal class HostLayer : IDisposable
{
    /// <summary>The length of every frame a test steps: one physics step, so each frame runs exactly one.</summary>
    public const float Frame = GameTime.FixedStep;

    public HostLayer(IPreferences? preferences = null, string dataPath = "", IRenderBackend? render = null)
        : this(TestHosts.Create(preferences: preferences, dataPath: dataPath, render: render)) { }

    /// <summary>Takes over a host made elsewhere, such as one booted through the game's scenes.</summary>
    protected HostLayer(Host host) => Host = host;

    public Host Host { get; }
    public ManualInputBackend Input => (ManualInputBackend)Host.Input.Backend;
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Host.Audio;
    public ManualClock Clock => Host.Clock();

    /// <summary>How many times <paramref name="clip"/> was started.</summary>
    public int Played(string clip) => Sound.History.Count(p => p.Clip == clip);

    /// <summary>Registers a silent clip of <paramref name="samples"/> samples under each path.</summary>
    public static void RegisterSounds(Host host, int samples, params IEnumerable<string> paths)
    {
        foreach (var path in paths) host.Resources.Register(path, new AudioClip(path, new float[samples]));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds, Frame);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Host.StepUntil(condition, maxFrames, Frame);

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public void Click(Component element) => UiPointer.Click(Host, element, Frame);

    /// <summary>Holds the key down for one frame and lets it go the next.</summary>
    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>The window pixel under the middle of an element.</summary>
    public Vector2 WindowCentreOf(RectTransform rt) => UiPointer.WindowCentreOf(Host, rt);

    public virtual void Dispose() => Host.Dispose();
}
