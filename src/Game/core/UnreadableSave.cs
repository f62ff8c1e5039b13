using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// A stored save text that could not be used as it was goes to the data folder as <c>save-unreadable-*.xml</c> before
/// the next save can replace it, so nothing the player had is lost.
/// </summary>
internal static class UnreadableSave
{
    /// <summary>
    /// Copies <paramref name="text"/> aside and says where, for the log line; answers false when no copy could be
    /// made, and then the stored text must not be written over. Never throws.
    /// </summary>
    public static bool CopyAside(string text, out string where)
    {
        var folder = Host.Current.Application.DataPath;
        if (folder.Length == 0)
        {
            // A host without a data folder keeps its preferences in memory: there is nothing on disk to bury.
            where = "no copy is kept, as the game runs without a data folder";
            return true;
        }
        var copy = AsideCopy.TryWrite(folder, "save-unreadable", "xml", text, SaveDateTime.Now, out var problem);
        where = copy != null ? "a copy is kept at " + copy : $"no copy could be kept ({problem}), so nothing is saved over it in this run";
        return copy != null;
    }
}
