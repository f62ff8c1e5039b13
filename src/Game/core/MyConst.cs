using Zandrivel.Game.Content;

namespace Zandrivel.Game;

public static class MyConst
{
    /// <summary>Heroes a loaded save must hold: the rows of the hero table.</summary>
    public static int MAX_CHARACTER => HeroTable.Current.Count;
}
