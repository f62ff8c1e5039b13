namespace Zandrivel.Game.Core;

/// <summary>A panel of the main menu that the tab bar switches to and away from.</summary>
public abstract class GameState : BaseController
{
    public virtual void Close() { }

    public virtual void Open() { }
}
