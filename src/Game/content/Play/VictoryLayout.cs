using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;

/// <summary>
/// The victory dialog: a title, the row of stage markers (plain and highlighted size and colour), and the reward panel
/// that opens to <see cref="HReward1"/> for the gold and the triple-reward button, then to <see cref="HReward2"/> for
/// the collect button. In the reward panel, the coin and the gold are placed down from its top edge, each button
/// <see cref="ButtonGap"/> above the edge the panel has at its height. The triple-reward button reads
/// <see cref="FreeTriple"/> while it needs no advert.
/// </summary>
public sealed record VictoryLayout(
    Vector2 PanelSize,
    string Title,
    float TitleY,
    float MarkersY,
    float MarkerSpacing,
    Vector2 NormalSize,
    Vector2 HighLighSize,
    Color NormalColor,
    Color HighLighColor,
    float NumberFontSize,
    float RewardTop,
    float RewardWidth,
    float HReward1,
    float HReward2,
    float GoldFontSize,
    Vector2 LogoSize,
    float LogoTop,
    float GoldTop,
    float ButtonGap,
    string Collect,
    string Triple,
    string FreeTriple)
{
    internal static VictoryLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Text("title"),
        r.Number("titleY"),
        r.Number("markersY"),
        r.Number("markerSpacing", min: 0),
        r.Size("normalSize"),
        r.Size("highlightSize"),
        r.Color("normalColor"),
        r.Color("highlightColor"),
        r.Number("numberFontSize", min: 1),
        r.Number("rewardTop"),
        r.Number("rewardWidth", min: 1),
        r.Number("hReward1", min: 1),
        r.Number("hReward2", min: 1),
        r.Number("goldFontSize", min: 1),
        r.Size("logoSize"),
        r.Number("logoTop"),
        r.Number("goldTop"),
        r.Number("buttonGap"),
        r.Text("collect"),
        r.Text("triple"),
        r.Text("freeTriple"));
}
