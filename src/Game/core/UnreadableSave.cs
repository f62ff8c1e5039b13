using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// A stored save text that could not be used as it was goes to the data folder as <c>save-unreadable-*.xml</c> before
/// the next save can replace it, so nothing the player had is lost.
/// </summary>
internal static class UnreadableSave
{
    /// <summary>Copies <paramref name="text"/> aside and says where, for the log line. Never throws.</summary>
    public static string CopyAside(string text)
    {
        var copy = AsideCopy.TryWrite(Host.Current.Application.DataPath, "save-unreadable", "xml", text, SaveDateTime.Now, out var problem);
        return copy != null ? "a copy is kept at " + copy : $"no copy was kept ({problem})";
    }
}
