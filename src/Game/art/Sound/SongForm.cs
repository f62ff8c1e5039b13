namespace Zandrivel.Game.Art.Sound;

/// <summary>The parts a track is laid out in.</summary>
public enum SectionKind { Intro, Theme, Answer, ThemeWithCounter, Bridge, Breakdown }

/// <summary>One stretch of a track: which part it is, how many bars, and which take of its tune.</summary>
public readonly record struct Section(SectionKind Kind, int Bars, int Take);

/// <summary>
/// The order of sections: intro, theme, answer, bridge, breakdown, the theme back with a counter-melody, then new
/// takes of answer and theme; it always ends on a theme, whose closing fill leads back into the intro.
/// </summary>
public static class SongForm
{
    private static readonly Section[] Opening =
    [
        new(SectionKind.Intro, 4, 0), new(SectionKind.Theme, 8, 0), new(SectionKind.Answer, 8, 0),
        new(SectionKind.Bridge, 8, 0), new(SectionKind.Breakdown, 4, 0), new(SectionKind.ThemeWithCounter, 8, 1),
    ];

    /// <summary>
    /// Sections enough to last at least <paramref name="minimumSeconds"/> at <paramref name="secondsPerBar"/>,
    /// each further answer and theme a new take of its tune.
    /// </summary>
    public static IReadOnlyList<Section> Lay(double secondsPerBar, double minimumSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(secondsPerBar);
        var sections = new List<Section>(Opening);
        for (var take = 2; Bars(sections) * secondsPerBar < minimumSeconds; take++)
        {
            sections.Add(new(SectionKind.Answer, 8, take));
            sections.Add(new(take % 2 == 0 ? SectionKind.Theme : SectionKind.ThemeWithCounter, 8, take));
        }
        return sections;
    }

    public static int Bars(IEnumerable<Section> sections) => sections.Sum(s => s.Bars);
}
