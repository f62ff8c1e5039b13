using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

/// <summary>
/// The colours of the damage numbers on a floor: on a pale floor a dark red number ringed in cream, on a dark one a
/// yellow number ringed in dark brown, whichever stands further from the floor's own colour.
/// </summary>
public readonly record struct DamageInk(Color Fill, Color Outline)
{
    public static readonly DamageInk OnDark = new(new Color(1f, 0.92f, 0.3f), new Color(0.25f, 0.08f, 0.05f));
    public static readonly DamageInk OnPale = new(new Color(0.55f, 0.09f, 0.05f), new Color(1f, 0.96f, 0.87f));

    private static readonly Dictionary<ArenaTheme, DamageInk> Chosen = Enum.GetValues<ArenaTheme>().ToDictionary(t => t, Choose);

    public static DamageInk For(ArenaTheme theme) => Chosen[theme];

    private static DamageInk Choose(ArenaTheme theme)
    {
        var ground = ArenaPainter.GroundColor(theme);
        var floor = Contrast.Luminance(ground.Red / 255f, ground.Green / 255f, ground.Blue / 255f);
        return Contrast.Ratio(Contrast.Luminance(OnDark.Fill), floor) >= Contrast.Ratio(Contrast.Luminance(OnPale.Fill), floor) ? OnDark : OnPale;
    }
}
