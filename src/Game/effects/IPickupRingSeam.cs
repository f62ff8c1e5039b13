namespace Zandrivel.Game;

/// <summary>
/// The hero's blade ring taking a blade pickup as one more blade; the pickup's object is used up. A local seam
/// until the hero hands blade pickups to its ring itself.
/// </summary>
public interface IPickupRingSeam
{
    void AddBlade(ItemObject item);
}
