/*
 * Builds one gallery page of live interface effects and returns its root object with a title.
 * Build lays out five captioned cells under that root and hands each to a local function, which
 * adds the pictures and the effect component it demonstrates. The local functions share the sprite
 * store passed to Build, and two of them make their moving pieces from a common template helper.
 * Nothing here runs per frame: after building, motion comes from the attached components and from
 * the two buttons' callbacks. GalleryBrowser shows or hides the page by switching the returned
 * root, so visible elements have to sit beneath it.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Effects;

/// <summary>
/// A page of the interface effects: a button's shine, twinkling stars, the hero card's trail, a shaking view and a
/// stream of bullets recycled through the pool, each panel captioned with what it shows.
/// </summary>
internal static class GalleryInterfaceEffectsPage
{
    public const string Title = "Interface effects";
    /// <summary>
    /// This and ShakeButton are each passed to GalleryWidgets.Button twice, as name and as caption,
    /// so a change alters both.
    /// </summary>
    public const string TrailButton = "Trail";
    public const string ShakeButton = "Shake";

    /// <summary>
    /// Two columns and three rows of this size make the page 708 by 978 units.
    /// </summary>
    private static readonly Vector2 CellSize = new(354, 326);
    private static readonly Engine.Color TrailTint = new(1f, 0.85f, 0.35f, 0.9f);

    public static GalleryPage Build(Transform parent, ResourceStore sprites, Sprite? panel)
    {
        // The object's name is a literal of its own, so changing Title does not rename the root.
        var root = GalleryWidgets.Stretch("Interface effects", parent).GameObject;
        var page = root.Transform;
        // Captions come from nameof, so renaming an effect's type changes the text on its panel
        // too.
        Shine(GalleryWidgets.Cell(page, Place(0, 0), CellSize, nameof(FlashEfffect), panel));
        Sparkles(GalleryWidgets.Cell(page, Place(1, 0), CellSize, nameof(SparkleEffect), panel));
        Trail(GalleryWidgets.Cell(page, Place(0, 1), CellSize, $"{nameof(UITrailEffect)}.{nameof(UITrailEffect.StartTrailer)}", panel));
        Shake(GalleryWidgets.Cell(page, Place(1, 1), CellSize, nameof(MyShaker), panel));
        // The bottom cell spans both columns, which Place cannot express: it is centred at x 0,
        // one row below row 1, at y -326.
        Bullets(GalleryWidgets.Cell(page, new Vector2(0, -CellSize.Y), new Vector2(CellSize.X * 2, CellSize.Y),
            $"{nameof(DravoPool)}.{nameof(DravoPool.Spawn)} / {nameof(DravoPool.Despawn)}", panel));
        return new GalleryPage(Title, root);

        // Gives a cell's centre with y pointing up: column 0, row 0 is (-177, 326) and column 1,
        // row 1 is (177, 0).
        static Vector2 Place(int col, int row) => new((col - 0.5f) * CellSize.X, (1 - row) * CellSize.Y);

        Sprite? S(string path) => sprites.Load<Sprite>(path);

        // A centred picture that takes no clicks, as a template for the pool.
        GameObject PooledPicture(string name, string sprite, float size)
        {
            var template = GameObject.CreateTemplate(name);
            var rt = template.AddComponent<RectTransform>();
            // Anchors meeting at one point make SizeDelta the picture's full size, whatever the
            // parent's size, and positions count from the parent's centre.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
            rt.SizeDelta = new Vector2(size);
            var image = template.AddComponent<Image>();
            image.Sprite = S(sprite);
            image.RaycastTarget = false;
            return template;
        }

        // A shine crosses the button now and then; the button clips it to its face.
        void Shine(RectTransform cell)
        {
            var face = GalleryWidgets.Element("Shiny button", cell.Transform, new Vector2(0, 14), new Vector2(260, 96));
            var image = GalleryWidgets.Picture(face, S(SpritePaths.Button(ButtonColor.Orange)), sliced: true);
            // The mask clips the face's children, so the shine must be one of them: at 120 high it
            // overhangs the 96 high face.
            face.GameObject.AddComponent<RectMask2D>();
            GalleryWidgets.Label("Caption", face.Transform, new Vector2(0, 3), new Vector2(230, 80), "PLAY", 40, GalleryWidgets.Ink);
            var shine = GalleryWidgets.Picture(GalleryWidgets.Element("Shine", face.Transform, Vector2.Zero, new Vector2(70, 120)), S(SpritePaths.Effects.Shine),
                new Engine.Color(1, 1, 1, 0.8f));
            var flash = face.GameObject.AddComponent<FlashEfffect>();
            flash.Image = image;
            flash.Flash = shine;
            flash.time = 0.8f;
            flash.timeDelay = 0.8f;
        }

        // The card's 150 unit box leaves 50 units free on either side of it and 35 above and below
        // within the panel.
        void Sparkles(RectTransform cell)
        {
            var box = GalleryWidgets.Element("Starry panel", cell.Transform, new Vector2(0, 14), new Vector2(250, 220));
            GalleryWidgets.Picture(box, S(SpritePaths.Ui.Panel), sliced: true);
            GalleryWidgets.Fitted("Card", box.Transform, Vector2.Zero, S(SpritePaths.Pickups.HeroCard), new Vector2(150));
            var stars = box.GameObject.AddComponent<SparkleEffect>();
            stars.SpriteSparkle = S(SpritePaths.Effects.Sparkle);
            stars.NumSparkle = 6;
            stars.MaxSizeSparkle = 1.5f;
        }

        // The card pours a stream of dots from its lower edge once the button starts it.
        void Trail(RectTransform cell)
        {
            var piece = PooledPicture("Trail piece", SpritePaths.Effects.TrailDot, 22);
            // The image is certain to exist, since PooledPicture adds one to every template.
            piece.GetComponent<Image>()!.Color = TrailTint;

            // The card's box spans y 45 to 135, so an emitter at 50 sits just inside its lower
            // edge.
            var emitter = GalleryWidgets.Element("Emitter", cell.Transform, new Vector2(0, 50), Vector2.One);
            var trail = emitter.GameObject.AddComponent<UITrailEffect>();
            trail.GoTrail = piece;
            trail.Len = 130f;
            trail.TimeScale = 0.5f;
            GalleryWidgets.Fitted("Card", cell.Transform, new Vector2(0, 90), S(SpritePaths.Pickups.HeroCard), new Vector2(90));
            GalleryWidgets.Button(TrailButton, cell.Transform, new Vector2(0, -104), new Vector2(160, 60), sprites, ButtonColor.Blue, TrailButton, 24,
                trail.StartTrailer);
        }

        // A little battle view, knocked about by the shaker and settling back.
        void Shake(RectTransform cell)
        {
            var view = GalleryWidgets.Element("View", cell.Transform, new Vector2(0, 40), new Vector2(300, 180));
            GalleryWidgets.Picture(view, S(SpritePaths.Arena(ArenaTheme.Forest, ArenaPiece.Ground)));
            GalleryWidgets.Fitted("Tree", view.Transform, new Vector2(-100, 25), S(SpritePaths.Arena(ArenaTheme.Forest, ArenaPiece.Tree)), new Vector2(70));
            GalleryWidgets.Fitted("Rock", view.Transform, new Vector2(100, -40), S(SpritePaths.Arena(ArenaTheme.Forest, ArenaPiece.Rock)), new Vector2(50));
            GalleryWidgets.Fitted("Hero", view.Transform, new Vector2(-20, -30), S(SpritePaths.Hero(WarriorLook.Key, HeroPart.Portrait)), new Vector2(60));
            GalleryWidgets.Fitted("Slime", view.Transform, new Vector2(60, 40), S(SpritePaths.Enemy("Walker/Slime")), new Vector2(54));
            // The shaker sits on the view, so the scenery moves with it while the button, a child
            // of the cell, stays put.
            var shaker = view.GameObject.AddComponent<MyShaker>();
            var knock = new MyShaker.Parameters { Force = 14f, Duration = 0.5f, Damper = 0.95f };
            GalleryWidgets.Button(ShakeButton, cell.Transform, new Vector2(0, -104), new Vector2(160, 60), sprites, ButtonColor.Red, ShakeButton, 24,
                () => shaker.Shake(knock));
        }

        void Bullets(RectTransform cell)
        {
            var bullet = PooledPicture("Bullet", SpritePaths.Effects.BulletHero, 60);
            bullet.GetComponent<Image>()!.PreserveAspect = true;
            // GalleryGun only sets the speed of this component; without it a shot would stay at
            // the lane's start and never reach the point where it is despawned.
            bullet.AddComponent<DirectMoving>();

            // made before the pictures, so it draws next to the caption
            var counter = GalleryWidgets.Label("Count", cell.Transform, new Vector2(0, -90), new Vector2(600, 30), "", 22, GalleryWidgets.Gold);
            var lane = GalleryWidgets.Element("Lane", cell.Transform, new Vector2(30, 30), new Vector2(560, 120));
            GalleryWidgets.Fitted("Turret", cell.Transform, new Vector2(-300, 30), S(SpritePaths.Enemy("Turret")), new Vector2(80));
            var gun = lane.GameObject.AddComponent<GalleryGun>();
            gun.Bullet = bullet;
            // Matches the lane's width: bullets start at local x -280 and return to the pool at
            // 280. At the gun's default speed of 260 that takes about 2.2 seconds, so with a shot
            // every 0.2 seconds roughly eleven fly at once.
            gun.Range = 560f;
            gun.Counter = counter;
            // Needs Counter set first. With no pool known yet it writes zero for all three counts,
            // so the label is not blank before the first update.
            gun.ShowCount();
        }
    }
}
