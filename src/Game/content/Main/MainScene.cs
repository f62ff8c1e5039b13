using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The main menu scene: over the menu's sky, the pager with the shop, home and upgrade pages, the currency bar at
/// the top and the tab bar at the bottom, and the menu's stage controller wired to all of them.
/// </summary>
public static class MainScene
{
    public const string ShopPage = "ShopPage";
    public const string HomePage = "HomePage";
    public const string UpgradePage = "UpgradePage";

    public static void Build(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Build(MainSceneLayout.FromFile(), UiPalette.FromFile());
    }

    public static MainController Build(MainSceneLayout layout, UiPalette palette)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(palette);
        SceneCamera.Create();
        var controller = new GameObject(nameof(MainController)).AddComponent<MainController>();

        var canvas = new GameObject("MainCanvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.AddComponent<CanvasHelper>();
        var root = canvas.Transform;

        var sky = UiBuilder.Image(UiBuilder.Stretched("Backdrop", root), SpritePaths.Ui.BackdropMenu, palette.Sky);
        sky.RaycastTarget = false;

        var pages = MainScenePager.Build(root, ShopPage, HomePage, UpgradePage);
        controller.MySnapScroll = pages.Scroll;
        controller.ShopPanel = Content.ShopPage.Build(pages.Containers[0]);
        controller.Home = Content.HomePage.Build(pages.Containers[1]);
        controller.UpgradePanel = Content.UpgradePage.Build(pages.Containers[2]);

        MainSceneBalance.Build(root, layout.Balance, palette, controller);
        controller.TabOption = MainSceneTabBar.Build(root, layout.TabBar, layout.Warning, palette, controller, pages.Scroll.MinTabIndex);
        controller.TabOption.PageObjects = [controller.ShopPanel?.GameObject, controller.Home?.GameObject, controller.UpgradePanel?.GameObject];
        return controller;
    }
}
