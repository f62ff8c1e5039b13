using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// What happens to a stored save that cannot be read: a copy goes to the data folder so nothing the player had is
/// lost, and the log says so once. The stored text itself stays until the next save.
/// </summary>
internal static class UnreadableSave
{
    public static void Keep(string text, string reason)
    {
        var host = Host.Current;
        var folder = host.Application.DataPath;
        string where;
        if (string.IsNullOrEmpty(folder))
        {
            where = "no data folder is set, so no copy was kept";
        }
        else
        {
            try
            {
                where = "a copy is kept at " + WriteCopy(folder, text, SaveDateTime.Now);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                where = "its copy could not be written: " + e.Message;
            }
        }
        host.Log.Warning($"The saved game could not be read ({reason}); starting from a new game for this run, {where}.");
    }

    private static string WriteCopy(string folder, string text, DateTime localTime)
    {
        Directory.CreateDirectory(folder);
        var stamp = localTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var name = attempt == 1 ? $"save-unreadable-{stamp}.xml" : $"save-unreadable-{stamp}-{attempt}.xml";
            var path = Path.Combine(folder, name);
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);
                writer.Write(text);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another unreadable save in the same second: take the next name.
            }
        }
    }
}
