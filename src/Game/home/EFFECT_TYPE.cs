namespace Zandrivel.Game.Home;

/// <summary>Whether a button shrinks while pressed.</summary>
public enum EFFECT_TYPE
{
    NORMAL = 0,
    NOEFF = 1,
}
