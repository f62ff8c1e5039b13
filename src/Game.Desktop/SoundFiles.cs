using System.Globalization;
using System.Text;
using Zandrivel.Desktop.Autoplay;
using Zandrivel.Engine.RaylibBackend;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Art.Sound;

/// <summary>--write-sounds: every clip and music track as a WAV file under its resource path, and a table of their measures.</summary>
internal static class SoundFiles
{
    public static int Write(string folder, TextWriter report)
    {
        // The folder is made and tried before any sound is synthesised, as a run's --out folder is.
        if (OutFolder.Prepare(folder) is { } problem)
        {
            Console.Error.WriteLine($"zandrivel: --write-sounds {folder}: {problem}");
            return 2;
        }
        report.WriteLine(Header);
        foreach (var entry in SoundLibrary.Entries)
        {
            var file = Path.Combine(folder, entry.Path + ".wav");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, WaveFile.Encode(entry.CreateClip()));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"zandrivel: cannot write {file}: {e.Message}");
                return 2;
            }
            report.WriteLine(Row(entry));
        }
        return 0;
    }

    public const string Header = "sound                           kind    seconds  peak dBFS  RMS dB   DC offset  repeats after s";

    public static string Row(SoundEntry entry)
    {
        var m = SoundMeasure.Of(entry.Samples, entry.Kind);
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{entry.Path,-31} {entry.Kind.ToString().ToLowerInvariant(),-7} {m.Seconds,7:F2}  {m.PeakDbfs,9:F2}  {m.RmsDb,6:F2}  {m.DcOffset,10:F5}  ");
        line.Append(m.RepeatSeconds is { } repeat ? repeat.ToString("F2", CultureInfo.InvariantCulture) : "-");
        return line.ToString();
    }
}
