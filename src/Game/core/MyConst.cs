namespace Zandrivel.Game;

public static class MyConst
{
    /// <summary>Heroes a loaded save must hold.</summary>
    public const int MAX_CHARACTER = 5;
}
