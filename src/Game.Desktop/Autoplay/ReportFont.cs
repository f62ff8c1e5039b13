using ScottPlot;
using Zandrivel.Engine.RaylibBackend;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>The typeface the report's charts are drawn in: the game's font when one is found, else the drawing library's own.</summary>
internal static class ReportFont
{
    private const string Name = "Report";

    /// <summary>The name to give the charts, the font file registered under it; none when no file is found.</summary>
    public static string? Of(string? asked)
    {
        if (FontLocator.Find(asked, null) is not { } file) return null;
        Fonts.AddFontFile(Name, file);
        return Name;
    }
}
