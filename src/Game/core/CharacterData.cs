namespace Zandrivel.Game.Core;

/// <summary>One hero's saved progress; the hero index is its position in the list.</summary>
public partial class CharacterData
{
    public int Id;
    public int MainLevel;
    public int SecondLevel;
    /// <summary>Skill rank, 0 to 4.</summary>
    public int CharacterLevel;
    public int NumCard;
    public bool IsOpen;
}
