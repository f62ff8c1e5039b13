/*
 * Registers the gallery as a scene and builds its whole interface when the host opens it. Register
 * prepares the art, rigs and sounds once, and the scene's builder keeps hold of the baked art.
 * Build then sets up the camera, canvas, backdrop, header and footer, connects them to a
 * GalleryBrowser, and finally hands that browser the pages made by the page classes.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;

/// <summary>
/// A scene to look at all of the game's art and hear its sounds: pages of every sprite, every rig playing each of
/// its animations, and a button for every sound, turned with the arrow keys or the page buttons.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private static readonly Engine.Color Background = new(0.1f, 0.08f, 0.18f);

    /// <summary>Bakes the art, registers the rigs and sounds, and registers the scene.</summary>
    public static void Register(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Comes first because the rigs are made from the baked art. All three steps fill the store
        // that Build and the pages load from, so they must be done before the scene is opened.
        var art = ArtLibrary.Bake(host);
        RigLibrary.RegisterAll(host.Resources, art);
        SoundLibrary.RegisterAll(host.Resources);
        host.Scenes.Register(Name, h => Build(h, art));
    }

    private static void Build(Host host, ArtLibrary art)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Background;

        var resources = host.Resources;
        var canvasObject = new GameObject("Gallery");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.Transform;

        var backdrop = GalleryWidgets.Stretch("Backdrop", root);
        GalleryWidgets.Picture(backdrop, resources.Load<Sprite>(SpritePaths.Ui.BackdropMenu));
        GalleryWidgets.Picture(GalleryWidgets.Stretch("Dim", backdrop.Transform), resources.Load<Sprite>(SpritePaths.Ui.BackdropDim),
            new Engine.Color(0.06f, 0.04f, 0.14f, 0.45f));

        // Spans y from -510 to 490, between the header, whose lower edge is at 520, and the
        // footer, whose upper edge is at -520. Changing any of these heights means checking the
        // others.
        var pages = GalleryWidgets.Element("Pages", root, new Vector2(0, -10), new Vector2(Display.DesignWidth, 1000));
        // Added before the footer, whose buttons take its Previous and Next methods as their click
        // handlers.
        var browser = canvasObject.AddComponent<GalleryBrowser>();

        var ribbon = GalleryWidgets.Element("Header", root, new Vector2(0, 570), new Vector2(560, 100));
        GalleryWidgets.Picture(ribbon, resources.Load<Sprite>(SpritePaths.Ui.Ribbon), sliced: true);
        // Left empty here, as the text depends on the page shown; the browser receives the label
        // to fill in.
        browser.Title = GalleryWidgets.Label("Title", ribbon.Transform, new Vector2(0, 8), new Vector2(440, 50), "", 40, GalleryWidgets.Ink);

        var footer = GalleryWidgets.Element("Footer", root, new Vector2(0, -575), new Vector2(Display.DesignWidth, 110));
        // The two buttons leave the footer free between x = -160 and 160, which holds the page
        // number and the 300-wide key hint.
        GalleryWidgets.Button("Previous", footer.Transform, new Vector2(-250, 0), new Vector2(180, 84), resources, ButtonColor.Green, "< Back", 28, browser.Previous);
        GalleryWidgets.Button("Next", footer.Transform, new Vector2(250, 0), new Vector2(180, 84), resources, ButtonColor.Green, "Next >", 28, browser.Next);
        browser.PageNumber = GalleryWidgets.Label("Page", footer.Transform, new Vector2(0, 14), new Vector2(260, 44), "", 34, GalleryWidgets.Gold);
        GalleryWidgets.Label("Keys", footer.Transform, new Vector2(0, -26), new Vector2(300, 26), "arrows turn pages, Esc quits", 17, GalleryWidgets.Muted);

        var panel = resources.Load<Sprite>(SpritePaths.Ui.PanelDark);
        // Spreading the iterators here builds all pages at once, in the order listed. It comes
        // last so that the browser already has its title and page number labels when the pages
        // arrive.
        browser.SetPages([
            .. GallerySpritePages.Build(pages.Transform, art, resources),
            .. GalleryRigPages.Build(pages.Transform, resources, panel),
            GalleryMotionPage.Build(pages.Transform, resources, panel), GalleryInterfaceEffectsPage.Build(pages.Transform, resources, panel),
            GallerySoundPage.Build(pages.Transform, resources),
        ]);
    }
}
