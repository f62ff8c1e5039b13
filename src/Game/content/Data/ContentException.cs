namespace Zandrivel.Game.Content.Data;

/// <summary>A content file that cannot be used; the message names the file and the field.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
