/*
 * Lays a song form for three bar lengths and checks its total time, its opening and closing
 * sections and its variety.
 */
namespace Zandrivel.Game.Tests.Art.Sound;

using Zandrivel.Game.Art.Sound;

public class SongFormTests
{
    // a bar at 88 (slowest track), 120 and 170 beats a minute
    [Theory]
    [InlineData(60.0 * 4 / 88)]
    [InlineData(2.0)]
    [InlineData(60.0 * 4 / 170)]
    public void A_form_lasts_long_enough_varies_and_leads_back_into_its_intro(double secondsPerBar)
    {
        // The shorter the bar, the more bars the minimum takes: a bar lasts about 2.73 s at 88
        // beats a minute but 1.41 s at 170.
        var form = SongForm.Lay(secondsPerBar, Composer.MinimumSeconds);

        Assert.True(SongForm.Bars(form) * secondsPerBar >= Composer.MinimumSeconds, $"{SongForm.Bars(form) * secondsPerBar:F1} s");
        Assert.Equal(SectionKind.Intro, form[0].Kind);
        Assert.Contains(form, s => s.Kind == SectionKind.Bridge);
        Assert.Contains(form, s => s.Kind == SectionKind.Breakdown);
        Assert.Contains(form, s => s.Kind == SectionKind.ThemeWithCounter);
        // The form loops, so its last section is the one heard just before the intro returns.
        Assert.Contains(form[^1].Kind, new[] { SectionKind.Theme, SectionKind.ThemeWithCounter });
        // no section is played twice the same way
        Assert.Equal(form.Count, form.Select(s => (s.Kind, s.Take)).Distinct().Count());
    }
}
