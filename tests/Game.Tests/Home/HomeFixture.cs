using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

/// <summary>
/// A headless host with the root object and its services, the game's scenes registered, the offline-profit dialog in
/// the registry, and the main screen with the home page built into its page. Small stand-in rigs and sprites take
/// the place of the baked art.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    public HomeFixture(Action<PlayerInfo>? setUp = null)
    {
        Host = TestHosts.Create();
        GameBoot.RegisterScenes(Host, TestContent.Shipped);
        RegisterStandInArt(Host.Resources);
        // Energy counted up to now, so the menu's refill leaves the energy a test sets.
        Player.TimeEnergy = SaveDateTime.NowBinary();
        setUp?.Invoke(Player);
        Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        Manager = GameController.DialogManager ?? throw new InvalidOperationException("no dialog registry");
        Manager.OfflineProfit = OfflineProfitTemplate.Build(TestContent.Shipped.Dialogs, TestContent.Shipped.Home);

        Main = MainScene.Build(TestContent.Shipped);
        Page = Main.MySnapScroll!.Tabs[1] ?? throw new InvalidOperationException("no home page container");
        Home = HomePage.Build(Page, TestContent.Shipped.Home);
        Main.Home = Home;
        GameController.ScreenManager!.MainController = Main;
        Host.Step();
    }

    public Host Host { get; }
    public DialogManager Manager { get; }
    public MainController Main { get; }
    public RectTransform Page { get; }
    public Zandrivel.Game.Home Home { get; }
    public ManualInputBackend Input => (ManualInputBackend)Host.Input.Backend;
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Host.Audio;
    public static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    public DialogOfflineProfit Dialog => Manager.DialogOfflineProfit!;

    public static bool IsShown(Popup? popup) => popup != null && popup.GameObject.ActiveInHierarchy;

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public void Click(Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        // The menu's camera places every canvas in the world.
        var screen = Host.Cameras.Main!.WorldToScreenPoint(centre);
        Input.MousePosition = Host.Display.ScreenToWindow(new Vector2(screen.X, screen.Y));
        Input.IsMouseDown = true;
        Host.Step();
        Input.IsMouseDown = false;
        Host.Step();
    }

    /// <summary>A two-bone rig for every hero and a sprite for each hero part, each named after its path.</summary>
    public static void RegisterStandInArt(ResourceStore resources)
    {
        var id = 100;
        foreach (var hero in Enum.GetValues<HeroArt>())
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

    public void Dispose() => Host.Dispose();
}
