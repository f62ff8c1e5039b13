using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>The look of the main menu and of its buy-energy dialog, read from content/main.json.</summary>
public sealed record MainSceneLayout(BalanceLayout Balance, TabBarLayout TabBar, WarningLayout Warning, BuyEnergyLayout BuyEnergy)
{
    public static MainSceneLayout Read(ContentReader r) => new(
        BalanceLayout.Read(r.Object("balance")),
        TabBarLayout.Read(r.Object("tabBar")),
        WarningLayout.Read(r.Object("warning")),
        BuyEnergyLayout.Read(r.Object("buyEnergy")));
}

/// <summary>The currency bar: three pills (energy, gold, gems) side by side, each with its icon, amount and "+".</summary>
public sealed record BalanceLayout(
    float Height,
    Vector2 PillSize,
    float PillY,
    float PillSpacing,
    Vector2 IconSize,
    float FontSize,
    Vector2 PlusSize,
    float CountdownY,
    float CountdownFontSize,
    Color CountdownColor)
{
    internal static BalanceLayout Read(ContentReader r) => new(
        r.Number("height", min: 1),
        r.Size("pillSize"),
        r.Number("pillY"),
        r.Number("pillSpacing", min: 0),
        r.Size("iconSize"),
        r.Number("fontSize", min: 1),
        r.Size("plusSize"),
        r.Number("countdownY"),
        r.Number("countdownFontSize", min: 1),
        r.Color("countdownColor"));
}

/// <summary>The tab bar at the bottom: one tab per page, a sliding focus marker, an icon and a label per tab.</summary>
public sealed record TabBarLayout(
    float Height,
    Vector2 MarkerSize,
    Vector2 IconSize,
    IReadOnlyList<string> Labels,
    float LabelY,
    float LabelFontSize)
{
    public const int Tabs = 3;

    internal static TabBarLayout Read(ContentReader r) => new(
        r.Number("height", min: 1),
        r.Size("markerSize"),
        r.Size("iconSize"),
        r.Texts("labels", Tabs),
        r.Number("labelY"),
        r.Number("labelFontSize", min: 1));
}

/// <summary>The upgrade badge on the heroes tab: its size, and where its bob is measured from within the tab.</summary>
public sealed record WarningLayout(Vector2 Size, Vector2 Anchor)
{
    internal static WarningLayout Read(ContentReader r) => new(r.Size("size"), r.Pair("anchor"));
}

/// <summary>The buy-energy dialog: a title, the energy icon, one offer per button and a close cross.</summary>
public sealed record BuyEnergyLayout(
    Vector2 PanelSize,
    string Title,
    float TitleFontSize,
    float TitleY,
    Vector2 IconSize,
    float IconY,
    string Message,
    float MessageY,
    float MessageFontSize,
    Vector2 ButtonSize,
    float ButtonY,
    float ButtonSpacing,
    float ButtonFontSize,
    string AdsText,
    string GemText,
    string AdsCaption,
    string GemCaption,
    float CaptionY,
    float CaptionFontSize,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    internal static BuyEnergyLayout Read(ContentReader r) => new(
        r.Size("panelSize"),
        r.Text("title"),
        r.Number("titleFontSize", min: 1),
        r.Number("titleY"),
        r.Size("iconSize"),
        r.Number("iconY"),
        r.Text("message"),
        r.Number("messageY"),
        r.Number("messageFontSize", min: 1),
        r.Size("buttonSize"),
        r.Number("buttonY"),
        r.Number("buttonSpacing", min: 0),
        r.Number("buttonFontSize", min: 1),
        r.Text("adsText"),
        r.Text("gemText"),
        r.Text("adsCaption"),
        r.Text("gemCaption"),
        r.Number("captionY"),
        r.Number("captionFontSize", min: 1),
        r.Size("closeSize"),
        r.Pair("closeInset"));
}
