using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// The tab bar along the bottom: a tab for the shop, home and heroes pages with the focus marker under the focused
/// one, and the upgrade badge on the heroes tab.
/// </summary>
internal static class MainSceneTabBar
{
    private static readonly TabIcon[] Icons = [TabIcon.Shop, TabIcon.Home, TabIcon.Heroes];

    public static Tab Build(Transform parent, TabBarLayout look, WarningLayout warning, UiPalette palette, MainController controller, int focused)
    {
        // Pivot in the middle, so moving it down by half its height takes it off the screen.
        var bar = UiBuilder.Element("TabBar", parent, Vector2.Zero, new Vector2(1, 0), new Vector2(0, look.Height / 2), new Vector2(0, look.Height));
        UiBuilder.Image(bar, SpritePaths.Ui.PanelDark, palette.PanelDark);
        var tab = bar.GameObject.AddComponent<Tab>();

        var marker = UiBuilder.Element("Focus", bar.Transform, Slot(focused), Slot(focused), Vector2.Zero, look.MarkerSize);
        var markerImage = UiBuilder.Image(marker, SpritePaths.Ui.TabFocus, palette.Focus);
        markerImage.RaycastTarget = false;
        tab.ImageTabFocus = markerImage;

        for (var i = 0; i < Icons.Length; i++)
        {
            var button = UiBuilder.Element($"Tab{i}", bar.Transform, Slot(i), Slot(i), Vector2.Zero, new Vector2(look.MarkerSize.X, look.Height));
            UiBuilder.HitArea(button);
            tab.Buttons.Add(UiBuilder.Button(button, EFFECT_TYPE.NOEFF));

            var icon = UiBuilder.Centred("Icon", button.Transform, new Vector2(0, i == focused ? Tab.FocusedIconY : 0), look.IconSize);
            var image = UiBuilder.Image(icon, SpritePaths.Tab(Icons[i]), Color.White);
            image.PreserveAspect = true;
            image.RaycastTarget = false;

            var label = UiBuilder.Centred("Label", button.Transform, new Vector2(0, look.LabelY), new Vector2(look.MarkerSize.X, look.LabelFontSize * 1.4f));
            UiBuilder.Text(label, look.Labels[i], look.LabelFontSize, palette.Light);
            label.GameObject.SetActive(i == focused);
        }
        tab.Value = focused;

        var heroes = tab.Buttons[^1].Transform;
        var anchor = UiBuilder.Centred("WarningAnchor", heroes, warning.Anchor, warning.Size);
        var badge = UiBuilder.Centred("UpgradeWarning", anchor.Transform, Vector2.Zero, warning.Size);
        UiBuilder.Image(badge, SpritePaths.Ui.BadgeNotice, palette.Alert).RaycastTarget = false;
        controller.UpgradeWarning = badge.GameObject;
        return tab;
    }

    /// <summary>The anchor at the middle of the tab's third of the bar.</summary>
    private static Vector2 Slot(int index) => new((index + 0.5f) / Icons.Length, 0.5f);
}
