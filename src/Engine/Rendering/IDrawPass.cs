namespace Zandrivel.Engine;

/// <summary>A layer drawn after the world, such as an interface canvas; lower <see cref="Order"/> first.</summary>
public interface IDrawPass
{
    int Order { get; }
    void Draw(RenderContext context);
}
