using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>An inactive holder under which copies made behind the loading cover sleep until the fight takes one.</summary>
public static class StockShelf
{
    /// <summary>A new switched-off object named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static GameObject Under(Transform parent, string name)
    {
        var shelf = new GameObject(name);
        shelf.SetActive(false);
        shelf.Transform.SetParent(parent, false);
        return shelf;
    }
}
