namespace Zandrivel.Game.Core;

/// <summary>The controller of one stage (loading, main menu, battle); the stage switcher calls its hooks.</summary>
public abstract class StageController : BaseController
{
    /// <summary>After the stage's scene has loaded and no later switch was asked for.</summary>
    public virtual void OnStageOpen() { }

    /// <summary>Before the next stage's scene starts loading.</summary>
    public virtual void OnStageClose() { }
}
