namespace Zandrivel.Engine;

/// <summary>Clips everything below its object to the window area its rectangle covers; the pointer too.</summary>
public sealed class RectMask2D : Behaviour
{
}
