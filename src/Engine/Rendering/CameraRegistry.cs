namespace Zandrivel.Engine;

/// <summary>The enabled cameras; the first enabled one is the main camera.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();

    public Camera? Main => _cameras.Count > 0 ? _cameras[0] : null;
    public IReadOnlyList<Camera> All => _cameras;

    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);
}
