namespace Zandrivel.Game.Combatants;

/// <summary>The side an object belongs to, or the side a damage source hurts.</summary>
public enum InGameType
{
    PLAYER = 0,
    ENEMY = 1,
    /// <summary>Taken by no built-in object; a scene may give it to a target that only absorbs hits.</summary>
    DUMMY_TARGET = 2,
}
