using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// A headless host with the root object and its services, the game's scenes registered, the offline-profit dialog in
/// the registry, and the main screen with the home page built into its page. Small stand-in rigs and sprites take
/// the place of the baked art.
/// </summary>
internal sealed class HomeFixture : RootLayer
{
    public HomeFixture(Action<PlayerInfo>? setUp = null) : base(host =>
    {
        GameBoot.RegisterScenes(host, TestContent.Shipped);
        RegisterStandInArt(host.Resources);
        // Energy counted up to now, so the menu's refill leaves the energy a test sets.
        Preference.Instance.DataGame.PlayerInfo.TimeEnergy = SaveDateTime.NowBinary();
        setUp?.Invoke(Preference.Instance.DataGame.PlayerInfo);
    })
    {
        Dialogs.OfflineProfit = new OfflineProfitTemplate().Build(TestContent.Shipped);

        Main = MainScene.Build(TestContent.Shipped);
        Page = Main.MySnapScroll!.Tabs[1] ?? throw new InvalidOperationException("no home page container");
        Home = HomePage.Build(Page, TestContent.Shipped.Home, TestContent.Shipped.Palette);
        Main.Home = Home;
        Screens.MainController = Main;
        Host.Step(HostLayer.Frame);
    }

    public MainController Main { get; }
    public RectTransform Page { get; }
    public Zandrivel.Game.Home.Home Home { get; }

    public DialogOfflineProfit Dialog => Dialogs.DialogOfflineProfit!;

    /// <summary>A two-bone rig for every hero and a sprite for each hero part, each named after its path.</summary>
    public static void RegisterStandInArt(ResourceStore resources)
    {
        var id = 100;
        foreach (var hero in HeroLooks.All.Select(l => l.Name))
        {
            foreach (var part in Enum.GetValues<HeroPart>())
            {
                var path = SpritePaths.Hero(hero, part);
                resources.Register(path, new Sprite(new Texture(id++, 8, 8, path), new Rect(0, 0, 8, 8), new Vector2(0.5f), name: path));
            }
            var rig = new SkeletonData(RigPaths.Hero(hero));
            rig.AddBone("root");
            rig.AddBone("body", "root");
            rig.AddAnimation(RigAnimations.Idle, 1f).Rotate("body").Key(0, 0).Key(1, 5);
            rig.AddAnimation(RigAnimations.Fly, 0.5f).Rotate("body").Key(0, 0).Key(0.5f, -5);
            resources.Register(rig.Name, rig);
        }
    }
}
