using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;

/// <summary>
/// Plays the gallery's sounds: an effect once over whatever plays, a music loop on its own source until the same
/// button stops it or another loop takes over.
/// </summary>
public sealed class GallerySoundBoard : Behaviour
{
    private AudioSource? _effects;
    private AudioSource? _music;
    private readonly Dictionary<string, Image> _buttons = new();

    /// <summary>The loop playing now, or null.</summary>
    public string? PlayingLoop { get; private set; }

    protected override void Awake()
    {
        _effects = GameObject.AddComponent<AudioSource>();
        _music = GameObject.AddComponent<AudioSource>();
        _music.Loop = true;
    }

    /// <summary>Remembers a loop's button so it can show which loop plays.</summary>
    internal void Track(string path, Image button) => _buttons[path] = button;

    public void Play(SoundEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var clip = Host.Resources.Load<AudioClip>(entry.Path);
        if (clip == null)
        {
            Host.Log.Warning($"gallery: no sound registered at '{entry.Path}'");
            return;
        }
        if (entry.Kind == SoundKind.Effect)
        {
            _effects!.PlayOneShot(clip);
            return;
        }
        var same = PlayingLoop == entry.Path;
        _music!.Stop();
        PlayingLoop = null;
        if (!same)
        {
            _music.Clip = clip;
            _music.Play();
            PlayingLoop = entry.Path;
        }
        foreach (var (path, image) in _buttons)
            image.Sprite = Host.Resources.Load<Sprite>(SpritePaths.Button(path == PlayingLoop ? ButtonColor.Orange : ButtonColor.Purple));
    }
}
