namespace Zandrivel.Engine;

/// <summary>
/// A preferences file that is there but cannot be read for a reason other than what it holds (its permissions, the
/// disk): the start stops, since anything written then could bury it.
/// </summary>
public sealed class PreferencesUnreadableException(string message, Exception inner) : IOException(message, inner);
