/*
 * Lays out a fixed three-by-three grid of captioned panels and hands each panel to a local
 * function that fills it with pictures and attaches the behaviours on show. Build runs once and
 * sets everything up; the movement afterwards comes from the attached components. The local
 * functions share only the sprite loader and the layout constants, so one demonstration can be
 * changed without touching the others. Where a behaviour works in world units, the function scales
 * canvas distances by the cell's world scale.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

using Zandrivel.Game.Art;
using Zandrivel.Game.Effects;

/// <summary>
/// A page of the motion behaviours at work, one to a panel captioned with its name: spinning, bobbing, tinting,
/// rocking, flipping pictures, fading, homing, staying upright and following.
/// </summary>
internal static class GalleryMotionPage
{
    public const string Title = "Effects in motion";

    private const int Columns = 3;
    private const int Rows = 3;
    /// <summary>
    /// The pitch from one cell to the next; GalleryWidgets.Cell draws its panel 8 units smaller,
    /// which leaves the gaps. Three rows take 978 units, just inside the 1000-unit page area that
    /// GalleryScene makes.
    /// </summary>
    private static readonly Vector2 CellSize = new(236, 326);
    /// <summary>
    /// Pictures sit 14 units above a cell's centre because the caption runs along its bottom edge.
    /// </summary>
    private static readonly Vector2 Middle = new(0, 14);

    public static GalleryPage Build(Transform parent, ResourceStore sprites, Sprite? panel)
    {
        var root = GalleryWidgets.Stretch("Motion", parent).GameObject;
        // Matched by index with the captions below: both must keep the same order and length, or
        // panels get the wrong name or the lookup runs past the end. More than nine entries would
        // also need more Rows.
        var cells = new Action<RectTransform>[]
        {
            BladeRing, BobbingPickup, TintingBoss,
            RockingHand, Explosion, FadingGhost,
            HomingBat, UprightLabel, Follower,
        };
        string[] captions =
        [
            nameof(RotateObject), $"{nameof(YoyoScaleObject)} + {nameof(SpriteShadow)}", nameof(ColorYoyoEffect),
            nameof(YoyoRotateObject), nameof(SpriteSheetEff), $"{nameof(FadeObject)} + {nameof(AutoDestroy)}",
            $"{nameof(RotateFollowTarget)} + {nameof(DirectMoving)}", nameof(LockRotate), nameof(PlayerFollow),
        ];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells fill left to right, then downwards, centred on the page. The division i /
            // Columns must stay an integer one to give the row: i = 0 lands at (-236, 326), i = 4
            // at (0, 0) and i = 8 at (236, -326).
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * CellSize.X, ((Rows - 1) / 2f - i / Columns) * CellSize.Y);
            cells[i](GalleryWidgets.Cell(root.Transform, at, CellSize, captions[i], panel));
        }
        return new GalleryPage(Title, root);

        // A null result is passed on as it is: GalleryWidgets.Fitted then uses the whole box as
        // the picture's size.
        Sprite? S(string path) => sprites.Load<Sprite>(path);

        // Every hero's blade, spaced round a portrait, all turning together.
        void BladeRing(RectTransform cell)
        {
            GalleryWidgets.Fitted("Portrait", cell.Transform, Middle, S(SpritePaths.Hero(WarriorLook.Key, HeroPart.Portrait)), new Vector2(100));
            var ring = GalleryWidgets.Element("Ring", cell.Transform, Middle, Vector2.One);
            ring.GameObject.AddComponent<RotateObject>().Speed = 90f;
            var heroes = HeroLooks.All.Select(l => l.Name).ToList();
            for (var i = 0; i < heroes.Count; i++)
            {
                // Each blade is pushed 80 units up inside a holder turned by this angle, so the
                // blades land on a circle and point outwards without any trigonometry. With four
                // heroes the angles would be 0, 90, 180 and 270 degrees.
                var angle = 360f * i / heroes.Count;
                var holder = GalleryWidgets.Element($"Holder {heroes[i]}", ring.Transform, Vector2.Zero, Vector2.One);
                holder.Transform.LocalRotation = EulerMath.FromZ(angle);
                GalleryWidgets.Fitted($"Blade {heroes[i]}", holder.Transform, new Vector2(0, 80), S(SpritePaths.Hero(heroes[i], HeroPart.Blade)), new Vector2(44, 66));
            }
        }

        // The shadow keeps its distance while the pickup above it breathes.
        void BobbingPickup(RectTransform cell)
        {
            var pickup = GalleryWidgets.Fitted("Pickup", cell.Transform, Middle + new Vector2(0, 20), S(SpritePaths.Pickups.Blade), new Vector2(90));
            // World units per canvas unit, read from the cell, which already hangs under the
            // canvas. At a scale of 0.01 the shadow's offset below would come to -0.7.
            var perUnit = cell.Transform.LossyScale.Y;
            var shadow = GalleryWidgets.Fitted("Shadow", pickup.Transform, Vector2.Zero, S(SpritePaths.Effects.Shadow), new Vector2(90, 30));
            // the shadow's offset is kept in world units: 70 of the page's units below the pickup
            shadow.Transform.LocalPosition = new Vector3(0, -70 * perUnit, 0);
            shadow.GameObject.AddComponent<SpriteShadow>();
            var bob = pickup.GameObject.AddComponent<YoyoScaleObject>();
            bob.ScaleTo = 1.3f;
            bob.TimeScale = 0.5f;
        }

        void TintingBoss(RectTransform cell)
        {
            var boss = GalleryWidgets.Fitted("Boss", cell.Transform, Middle, S(SpritePaths.Enemy("Boss/Lich")), new Vector2(170));
            var tint = boss.GameObject.AddComponent<ColorYoyoEffect>();
            tint.ToColor = new Engine.Color(1f, 0.25f, 0.2f);
            tint.Speed = 0.6f;
        }

        void RockingHand(RectTransform cell)
        {
            var hand = GalleryWidgets.Fitted("Hand", cell.Transform, Vector2.Zero, S(SpritePaths.Enemy("Hand")), new Vector2(150));
            // rock about the wrist at the bottom
            hand.RectTransform.Pivot = new Vector2(0.5f, 0f);
            // Set after the pivot, because the position is that of the pivot: the hand's bottom
            // edge now rests 80 units below the cell's centre, and a hand 150 tall reaches 70
            // above it.
            hand.RectTransform.AnchoredPosition = new Vector2(0, -80);
            var rock = hand.GameObject.AddComponent<YoyoRotateObject>();
            rock.BeginAngle = -25f;
            rock.EndAngle = 25f;
            rock.TimeRotate = 0.7f;
        }

        void Explosion(RectTransform cell)
        {
            // Loaded up front in playing order. There must be at least one frame, since the
            // picture takes its first sprite and its size from frames[0].
            var frames = Enumerable.Range(0, SpritePaths.Effects.ExplosionFrames).Select(f => S(SpritePaths.Explosion(f))).ToArray();
            var picture = GalleryWidgets.Fitted("Explosion", cell.Transform, Middle, frames[0], new Vector2(170));
            var sheet = picture.GameObject.AddComponent<SpriteSheetEff>();
            sheet.Image = picture;
            sheet.Sprites = frames;
            sheet.Speed = 0.12f;
        }

        // A ghost fades in and out until its time is up; then another takes its place.
        void FadingGhost(RectTransform cell)
        {
            // Built by hand instead of with GalleryWidgets.Element, which would make a live object
            // in the cell; this one serves only as the pattern that the spawner copies.
            var ghost = GameObject.CreateTemplate("Ghost");
            var rt = ghost.AddComponent<RectTransform>();
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
            // Counted from the spawner, which sits at the cell's own centre, so each copy appears
            // where the other panels have their pictures.
            rt.AnchoredPosition = Middle;
            rt.SizeDelta = new Vector2(140);
            var image = ghost.AddComponent<Image>();
            image.Sprite = S(SpritePaths.Enemy("Flyer/Ghost"));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            var fade = ghost.AddComponent<FadeObject>();
            fade.FadeTo = 0.1f;
            fade.Speed = 0.5f;
            ghost.AddComponent<AutoDestroy>().DestructionTime = 2f;
            var spawner = GalleryWidgets.Element("Spawner", cell.Transform, Vector2.Zero, Vector2.One).GameObject.AddComponent<GalleryRespawner>();
            // Until this is set the respawner's Update does nothing. After that it makes a copy
            // whenever the previous one is gone, and each copy carries its own AutoDestroy, which
            // keeps the cycle going.
            spawner.Template = ghost;
        }

        // A bat steers after a portrait that circles the panel.
        void HomingBat(RectTransform cell)
        {
            var orbit = GalleryWidgets.Element("Orbit", cell.Transform, Middle, Vector2.One);
            orbit.GameObject.AddComponent<RotateObject>().Speed = 50f;
            var quarry = GalleryWidgets.Fitted("Quarry", orbit.Transform, new Vector2(0, 70), S(SpritePaths.Hero(ArcherLook.Key, HeroPart.Portrait)), new Vector2(48));
            // The bat is given no reference to its quarry; this component marks the portrait as an
            // IHomingTarget.
            quarry.GameObject.AddComponent<GalleryQuarry>();
            quarry.GameObject.AddComponent<LockRotate>();

            // A parent that does not turn, centred on the same point as the orbit. Under the orbit
            // itself the bat would be carried round with the portrait, and the leash measures from
            // this centre.
            var field = GalleryWidgets.Element("Field", cell.Transform, Middle, Vector2.One);
            var bat = GalleryWidgets.Fitted("Bat", field.Transform, new Vector2(0, -60), S(SpritePaths.Enemy("Flyer/Bat")), new Vector2(64));
            var steer = bat.GameObject.AddComponent<RotateFollowTarget>();
            steer._rotateSpeed = 4f;
            steer.RandomAngle = 10;
            // The speed is in world units, so 110 canvas units are converted by the cell's scale.
            bat.GameObject.AddComponent<DirectMoving>().speed = 110f * cell.Transform.LossyScale.Y;
            // Slightly more than the quarry's 70-unit orbit, so the bat can reach it before being
            // put back at the centre. The bat's start, 60 units out, is within the limit too.
            bat.GameObject.AddComponent<GalleryLeash>().Radius = 75f;
        }

        // An arm turns; the label at its end stays level, the blade at the other end turns with it.
        void UprightLabel(RectTransform cell)
        {
            var arm = GalleryWidgets.Element("Arm", cell.Transform, Middle, new Vector2(150, 8));
            GalleryWidgets.Picture(arm, S(SpritePaths.Ui.SliderTrack), sliced: true);
            arm.GameObject.AddComponent<RotateObject>().Speed = 60f;
            // The arm is 150 long, so -75 and 75 are its two ends. Both pieces are its children
            // and are carried round; only the label gets LockRotate.
            GalleryWidgets.Fitted("Blade", arm.Transform, new Vector2(-75, 0), S(SpritePaths.Hero(PaladinLook.Key, HeroPart.Blade)), new Vector2(36, 54));
            var label = GalleryWidgets.Label("Upright", arm.Transform, new Vector2(75, 0), new Vector2(90, 28), "upright", 20, GalleryWidgets.Gold);
            label.GameObject.AddComponent<LockRotate>();
            // A child of the cell and not of the arm, so it stays still while the arm turns
            // beneath it.
            GalleryWidgets.Fitted("Hub", cell.Transform, Middle, S(SpritePaths.Ui.SliderHandle), new Vector2(28));
        }

        // A coin trails a circling hero at the distance it started from, catching up a little each frame.
        void Follower(RectTransform cell)
        {
            var orbit = GalleryWidgets.Element("Orbit", cell.Transform, Middle + new Vector2(0, 20), Vector2.One);
            orbit.GameObject.AddComponent<RotateObject>().Speed = -120f;
            var hero = GalleryWidgets.Fitted("Leader", orbit.Transform, new Vector2(0, 55), S(SpritePaths.Hero(MageLook.Key, HeroPart.Portrait)), new Vector2(56));
            hero.GameObject.AddComponent<LockRotate>();
            // The hero starts 20 + 55 above Middle and the coin 70 below that, so the sum gives
            // the starting gap of 70 units. The coin belongs to the cell, since under the orbit it
            // would circle without following anything.
            var coin = GalleryWidgets.Fitted("Follower", cell.Transform, Middle + new Vector2(0, 20 + 55 - 70), S(SpritePaths.Icons.Coin), new Vector2(36));
            var follow = coin.GameObject.AddComponent<PlayerFollow>();
            follow.PlayerTransform = hero.Transform;
            follow.SmoothFactor = 0.06f;
        }
    }
}
