namespace Zandrivel.Engine;

/// <summary>A picture uploaded to the backend. <see cref="Handle"/> is the backend's own number for it.</summary>
public sealed class Texture(int handle, int width, int height, string name)
{
    public int Handle { get; } = handle;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public string Name { get; } = name;
    public override string ToString() => $"{Name} {Width}x{Height}";
}
