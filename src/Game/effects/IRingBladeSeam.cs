namespace Zandrivel.Game;

/// <summary>
/// Marks a blade of the hero's ring, the only thing that collects pickups. A local seam until the blade class is in.
/// </summary>
public interface IRingBladeSeam
{
}
