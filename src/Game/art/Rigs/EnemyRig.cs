/*
 * Builds the skeleton data for one enemy: a root bone, a body bone under it, and a single sprite
 * attached to the body. Build gives each enemy an idle animation chosen by its Motion and, if its
 * art names one, a shoot or rush one-shot. The animations key the body alone and never the root.
 * RigLibrary calls Build for each enemy art and registers the result.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

/// <summary>
/// An enemy's skeleton: its one sprite on a body bone, moved as a whole. Walkers squash and bob, flyers hover and
/// flap, turrets throb, hands sway from the wrist; those that shoot recoil, and the rusher lunges.
/// </summary>
public static class EnemyRig
{
    public const string Root = "root";
    /// <summary>
    /// Names the bone, the slot and the attachment alike, and the animation tracks look it up too,
    /// so the uses must stay in step.
    /// </summary>
    public const string Body = "body";

    public enum Motion { Walk, Hover, Flap, Throb, Sway }

    /// <summary>The rig of <paramref name="art"/>; <paramref name="sprite"/> gives the baked sprite of a path.</summary>
    public static SkeletonData Build(EnemyArt art, Func<string, Sprite> sprite)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(sprite);
        // The path doubles as the skeleton's name, under which RigLibrary.RegisterAll stores it.
        var data = new SkeletonData(art.RigPath);
        data.AddBone(Root);
        data.AddBone(Body, Root);
        data.AddSlot(Body, Body, Body);
        data.DefaultSkin.SetAttachment(Body, new Attachment(Body, sprite(art.SpritePath)));
        AddIdle(data, art.Motion);
        // Null means the enemy has idle only. Any other unknown name throws while the rig is being
        // built, not later when the animation is played.
        switch (art.OneShot)
        {
            case RigAnimations.Shoot: AddShoot(data); break;
            case RigAnimations.Rush: AddRush(data); break;
            case null: break;
            default: throw new ArgumentException($"no enemy animation '{art.OneShot}'", nameof(art));
        }
        return data;
    }

    /// <summary>
    /// Each idle ends on the same values it starts with, because it loops and a difference would
    /// show as a jump. When tuning a first key, change the last one with it.
    /// </summary>
    private static void AddIdle(SkeletonData data, Motion motion)
    {
        var ease = Curve.EaseInOut;
        switch (motion)
        {
            case Motion.Walk:
            {
                const float d = 0.9f, h = d / 2;
                var idle = data.AddAnimation(RigAnimations.Idle, d);
                // Squash and height share their key times: the body is widest at its lowest point
                // and stretched at its highest, 0.45 s later, which reads as a bouncing step.
                idle.Scale(Body).Key(0, 1.05f, 0.95f, ease).Key(h, 0.97f, 1.04f, ease).Key(d, 1.05f, 0.95f);
                idle.Translate(Body).Key(0, 0, -0.02f, ease).Key(h, 0, 0.03f, ease).Key(d, 0, -0.02f);
                break;
            }
            case Motion.Hover:
            {
                const float d = 1.6f, h = d / 2;
                var idle = data.AddAnimation(RigAnimations.Idle, d);
                idle.Translate(Body).Key(0, 0, -0.06f, ease).Key(h, 0, 0.06f, ease).Key(d, 0, -0.06f);
                // Tilt follows height, -4 degrees at the bottom of the hover and 4 at the top.
                idle.Rotate(Body).Key(0, -4, ease).Key(h, 4, ease).Key(d, -4);
                break;
            }
            case Motion.Flap:
            {
                const float d = 0.5f, h = d / 2;
                var idle = data.AddAnimation(RigAnimations.Idle, d);
                // Narrowing the whole sprite to 0.88 stands in for a wing beat, since there are no
                // separate wing bones; the body sinks as it narrows.
                idle.Scale(Body).Key(0, 1, 1, ease).Key(h, 0.88f, 1.04f, ease).Key(d, 1, 1);
                idle.Translate(Body).Key(0, 0, 0.04f, ease).Key(h, 0, -0.04f, ease).Key(d, 0, 0.04f);
                break;
            }
            case Motion.Throb:
            {
                const float d = 1.2f, h = d / 2;
                var idle = data.AddAnimation(RigAnimations.Idle, d);
                idle.Scale(Body).Key(0, 1, 1, ease).Key(h, 1.03f, 1.03f, ease).Key(d, 1, 1);
                break;
            }
            case Motion.Sway:
            {
                const float d = 1.4f, h = d / 2;
                var idle = data.AddAnimation(RigAnimations.Idle, d);
                idle.Rotate(Body).Key(0, -8, ease).Key(h, 8, ease).Key(d, -8);
                // Stretches twice per sway: the peaks at 0.35 s and 1.05 s fall mid-swing, and the
                // height is back to 1 at both extremes.
                idle.Scale(Body).Key(0, 1, 1, ease).Key(h / 2, 1, 1.04f, ease).Key(h, 1, 1, ease).Key(h * 1.5f, 1, 1.04f, ease).Key(d, 1, 1);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(motion), motion, null);
        }
    }

    private static void AddShoot(SkeletonData data)
    {
        // A squash as the shot builds, a kick back as it leaves, then settle: done well inside the 0.8 s before idle returns.
        const float d = 0.5f;
        var shoot = data.AddAnimation(RigAnimations.Shoot, d);
        // Squashes until 0.1 s, springs tall at 0.18 s, overshoots slightly at 0.32 s and ends at
        // scale 1, so no deformation is left behind.
        shoot.Scale(Body).Key(0, 1, 1, Curve.EaseOut).Key(0.1f, 1.12f, 0.88f, Curve.EaseIn).Key(0.18f, 0.9f, 1.12f, Curve.EaseOut).Key(0.32f, 1.03f, 0.97f, Curve.EaseInOut).Key(d, 1, 1);
        shoot.Translate(Body).Key(0, 0, 0, Curve.EaseOut).Key(0.1f, 0, -0.04f, Curve.EaseIn).Key(0.18f, 0, 0.06f, Curve.EaseOut).Key(d, 0, 0);
        // The reddish tint peaks at 0.2 s, just after the kick, and is gone by 0.3 s, before the
        // body has settled.
        shoot.Color(Body).Key(0, Color.White).Key(0.16f, Color.White).Key(0.2f, new Color(1f, 0.8f, 0.75f)).Key(0.3f, Color.White);
    }

    private static void AddRush(SkeletonData data)
    {
        const float d = 0.6f;
        var rush = data.AddAnimation(RigAnimations.Rush, d);
        // Draws in narrow and tall until 0.12 s, then bursts wide and low at 0.25 s. The rotation
        // below uses the same times, leaning 6 degrees one way before swinging to -12, so move the
        // keys of both together.
        rush.Scale(Body).Key(0, 1, 1, Curve.EaseOut).Key(0.12f, 0.85f, 1.1f, Curve.EaseIn).Key(0.25f, 1.22f, 0.85f, Curve.EaseOut).Key(d, 1, 1);
        rush.Rotate(Body).Key(0, 0, Curve.EaseOut).Key(0.12f, 6, Curve.EaseIn).Key(0.25f, -12, Curve.EaseOut).Key(d, 0);
    }
}
