namespace Zandrivel.Game;

/// <summary>The main menu stage.</summary>
public class MainController : StageController;
