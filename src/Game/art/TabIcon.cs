namespace Zandrivel.Game.Art;

using Zandrivel.Game.Home;

/// <summary>The pages of the main screen's tab bar.</summary>
public enum TabIcon { Shop, Home, Heroes, Settings }
