using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

/// <summary>Keeps one copy of <see cref="Template"/> alive under its object, making a new one whenever the last has gone.</summary>
public sealed class GalleryRespawner : Behaviour
{
    public GameObject? Template;
    private GameObject? _current;

    /// <summary>The copy alive now, if any.</summary>
    public GameObject? Current => _current ? _current : null;

    protected override void Update()
    {
        if (Template == null || _current) return;
        _current = GameObject.Instantiate(Template, Transform);
    }
}
