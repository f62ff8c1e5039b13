namespace Zandrivel.Game;

/// <summary>The battle stage.</summary>
public class PlayController : StageController;
