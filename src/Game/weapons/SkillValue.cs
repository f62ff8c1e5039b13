namespace Zandrivel.Game.Weapons;

/// <summary>Reads the hero skill tables, which hold one entry per rank while levels run on without end.</summary>
public static class SkillValue
{
    /// <summary>The entry at <paramref name="index"/>; past the end the last entry, before the start the first, and 0 for
    /// an empty table, so a level the table has no entry for is never read.</summary>
    public static float At(float[]? table, int index)
    {
        if (table is null || table.Length == 0) return 0f;
        return table[Math.Clamp(index, 0, table.Length - 1)];
    }
}
