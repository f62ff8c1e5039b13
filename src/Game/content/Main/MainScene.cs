using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The main menu scene: over the menu's sky, the pager with the shop, home and upgrade pages, the currency bar at
/// the top and the tab bar at the bottom, and the menu's stage controller wired to all of them.
/// </summary>
public static class MainScene
{
    public const string ShopPage = "ShopPage";
    public const string HomePage = "HomePage";
    public const string UpgradePage = "UpgradePage";

    public static MainController Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var layout = content.Main;
        var palette = content.Palette;
        SceneCamera.Create();
        var controller = new GameObject(nameof(MainController)).AddComponent<MainController>();

        // the menus wait on nothing in the game, so they move on over an advert too
        var canvas = new GameObject("MainCanvas") { Clock = ObjectClock.RealTime }.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.AddComponent<CanvasHelper>();
        var root = canvas.Transform;

        var sky = UiBuilder.Image(UiBuilder.Stretched("Backdrop", root), SpritePaths.Ui.BackdropMenu, palette.Sky);
        sky.RaycastTarget = false;

        var pages = MainScenePager.Build(root, ShopPage, HomePage, UpgradePage);
        controller.MySnapScroll = pages.Scroll;
        controller.ShopPanel = Content.ShopPage.Build(pages.Containers[0], content.Shop, palette);
        controller.Home = Content.HomePage.Build(pages.Containers[1], content.Home, palette);
        controller.UpgradePanel = Content.UpgradePage.Build(pages.Containers[2], content.Upgrade, palette, content.Heroes, content.Weapons);

        MainSceneBalance.Build(root, layout.Balance, palette, controller);
        controller.TabOption = MainSceneTabBar.Build(root, layout.TabBar, layout.Warning, palette, controller, pages.Scroll.MinTabIndex);
        controller.TabOption.PageObjects = [controller.ShopPanel?.GameObject, controller.Home?.GameObject, controller.UpgradePanel?.GameObject];
        return controller;
    }
}
