namespace Zandrivel.Game.Content.Data;

/// <summary>The kinds of pickup; <see cref="RANDOM"/> only as an enemy's drop setting, <see cref="NON"/> for no drop.</summary>
public enum ItemType
{
    BLADE = 0,
    SHIELD = 1,
    AURA = 2,
    CHAR_CARD = 3,
    RANDOM = 4,
    NON = 5,
}
