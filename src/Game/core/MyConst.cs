namespace Zandrivel.Game.Core;

using Zandrivel.Game.Content.Data;

public static class MyConst
{
    /// <summary>Heroes a loaded save must hold: the rows of the hero table.</summary>
    public static int MAX_CHARACTER => HeroTable.Current.Count;
}
