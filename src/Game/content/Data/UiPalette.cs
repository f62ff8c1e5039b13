using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

using Zandrivel.Game.Art;

/// <summary>
/// The interface's colours, read from content/palette.json: one name per meaning, shared by the menus, the dialogs
/// and the battle's display. Where a sprite is missing, its image shows the colour of what it depicts.
/// </summary>
/// <param name="Ink">Dark text on paper.</param>
/// <param name="InkSoft">Secondary text on paper: captions and allowances.</param>
/// <param name="Light">Text on coloured buttons, ribbons and dark panels.</param>
/// <param name="WarmLight">The home page's and the offline dialog's text.</param>
/// <param name="Paper">Dialog panels and cards.</param>
/// <param name="PanelDark">Bars, tracks and the dark rows inside panels.</param>
/// <param name="Sky">The menu's backdrop.</param>
/// <param name="Accent">The home page's highlight: the offline gold, its ring and the energy price.</param>
/// <param name="Gold">Coins and values on dark ground.</param>
/// <param name="GoldInk">Gold amounts written on paper.</param>
/// <param name="Gem">Gems.</param>
/// <param name="GemInk">Gem amounts written on paper.</param>
/// <param name="Energy">The energy icon.</param>
/// <param name="Positive">Ticks, pluses, progress fills and switches that are on.</param>
/// <param name="Ribbon">Title ribbons.</param>
/// <param name="Alert">Close crosses, notice badges and the advert mark.</param>
/// <param name="Focus">The tab bar's focus marker.</param>
/// <param name="Shadow">A figure's shadow on the menu's ground.</param>
/// <param name="Glow">The glow behind the home page's hero.</param>
/// <param name="Shade">The see-through backing of the battle's display.</param>
/// <param name="Locked">The veil over a locked hero.</param>
/// <param name="Warning">The boss warning's flashing text.</param>
/// <param name="WarningShade">The boss warning's banner.</param>
/// <param name="Timer">The second chance's countdown ring.</param>
/// <param name="Aura">The aura pickup's timer ring.</param>
/// <param name="Shield">The shield pickup's timer ring.</param>
/// <param name="Common">A common hero's rarity.</param>
/// <param name="Rare">A rare hero's rarity.</param>
/// <param name="Epic">An epic hero's rarity.</param>
public sealed record UiPalette(
    Color Ink,
    Color InkSoft,
    Color Light,
    Color WarmLight,
    Color Paper,
    Color PanelDark,
    Color Sky,
    Color Accent,
    Color Gold,
    Color GoldInk,
    Color Gem,
    Color GemInk,
    Color Energy,
    Color Positive,
    Color Ribbon,
    Color Alert,
    Color Focus,
    Color Shadow,
    Color Glow,
    Color Shade,
    Color Locked,
    Color Warning,
    Color WarningShade,
    Color Timer,
    Color Aura,
    Color Shield,
    Color Common,
    Color Rare,
    Color Epic,
    IReadOnlyDictionary<ButtonColor, Color> Buttons)
{
    /// <summary>The face of a button in <paramref name="color"/>, drawn while its sprite is missing.</summary>
    public Color Button(ButtonColor color) => Buttons[color];

    public static UiPalette Read(ContentReader r)
    {
        var rarity = r.Object("rarity");
        var buttons = r.Object("buttons");
        return new UiPalette(
            r.Color("ink"),
            r.Color("inkSoft"),
            r.Color("light"),
            r.Color("warmLight"),
            r.Color("paper"),
            r.Color("panelDark"),
            r.Color("sky"),
            r.Color("accent"),
            r.Color("gold"),
            r.Color("goldInk"),
            r.Color("gem"),
            r.Color("gemInk"),
            r.Color("energy"),
            r.Color("positive"),
            r.Color("ribbon"),
            r.Color("alert"),
            r.Color("focus"),
            r.Color("shadow"),
            r.Color("glow"),
            r.Color("shade"),
            r.Color("locked"),
            r.Color("warning"),
            r.Color("warningShade"),
            r.Color("timer"),
            r.Color("aura"),
            r.Color("shield"),
            rarity.Color("common"),
            rarity.Color("rare"),
            rarity.Color("epic"),
            Enum.GetValues<ButtonColor>().ToDictionary(c => c, c => buttons.Color(c.ToString())));
    }
}
