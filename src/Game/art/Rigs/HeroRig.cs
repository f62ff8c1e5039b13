using Zandrivel.Engine;

namespace Zandrivel.Game.Art;

using Zandrivel.Game.Weapons;

/// <summary>
/// A hero's skeleton, built from its part sprites: the body stands on the root between the feet, the head and the
/// arms hang from their joints, the weapon sits in the right hand. Rest pose and draw order match the portrait.
/// </summary>
public static class HeroRig
{
    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string ArmLeft = "arm-left";
    public const string ArmRight = "arm-right";
    public const string Weapon = "weapon";

    // Rest angles, counter-clockwise: the arms hang a little outward, the weapon leans forward in the hand.
    private const float ArmLeftRest = -14f;
    private const float ArmRightRest = 32f;
    private const float WeaponRest = -46f;

    /// <summary>The rig of <paramref name="look"/>; <paramref name="sprite"/> gives the baked sprite of a path.</summary>
    public static SkeletonData Build(HeroLook look, Func<string, Sprite> sprite)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(sprite);
        var data = new SkeletonData(RigPaths.Hero(look.Name));
        data.AddBone(Root);
        data.AddBone(Body, Root);
        data.AddBone(Head, Body, HeroJoints.Neck.X, HeroJoints.Neck.Y);
        data.AddBone(ArmLeft, Body, HeroJoints.LeftShoulder.X, HeroJoints.LeftShoulder.Y, ArmLeftRest);
        data.AddBone(ArmRight, Body, HeroJoints.RightShoulder.X, HeroJoints.RightShoulder.Y, ArmRightRest);
        data.AddBone(Weapon, ArmRight, HeroJoints.Hand.X, HeroJoints.Hand.Y, WeaponRest);

        // Back to front: the far arm behind the body, the weapon held in front of it by the near arm.
        (string Slot, HeroPart Part)[] slots =
            [(ArmLeft, HeroPart.ArmLeft), (Body, HeroPart.Body), (Head, HeroPart.Head), (Weapon, HeroPart.Weapon), (ArmRight, HeroPart.ArmRight)];
        foreach (var (slot, part) in slots)
        {
            data.AddSlot(slot, slot, slot);
            data.DefaultSkin.SetAttachment(slot, new Attachment(slot, sprite(SpritePaths.Hero(look.Name, part))));
        }

        AddIdle(data);
        AddAttack(data, look.Stroke);
        AddRun(data);
        AddFly(data);
        return data;
    }

    private static void AddIdle(SkeletonData data)
    {
        const float d = 1.6f, h = d / 2;
        var idle = data.AddAnimation(RigAnimations.Idle, d);
        var ease = Curve.EaseInOut;
        idle.Scale(Body).Key(0, 1, 1, ease).Key(h, 1.02f, 1.035f, ease).Key(d, 1, 1);
        idle.Translate(Body).Key(0, 0, 0, ease).Key(h, 0, 0.015f, ease).Key(d, 0, 0);
        idle.Rotate(Head).Key(0, -3, ease).Key(h, 3, ease).Key(d, -3);
        idle.Rotate(ArmLeft).Key(0, 2, ease).Key(h, -3, ease).Key(d, 2);
        idle.Rotate(ArmRight).Key(0, -2, ease).Key(h, 3, ease).Key(d, -2);
        idle.Rotate(Weapon).Key(0, 0, ease).Key(h, 4, ease).Key(d, 0);
    }

    private static void AddAttack(SkeletonData data, HeroStroke stroke)
    {
        const float d = 0.4f;
        var attack = data.AddAnimation(RigAnimations.Attack, d);
        var wind = Curve.EaseOut;
        var strike = Curve.EaseIn;
        switch (stroke)
        {
            case HeroStroke.Swing:
                // Raise the weapon up beside the head, slash it down and out to the side, settle back.
                attack.Rotate(ArmRight).Key(0, 0, wind).Key(0.12f, 110, strike).Key(0.22f, -20, wind).Key(d, 0);
                attack.Rotate(Weapon).Key(0, 0, wind).Key(0.12f, -106, strike).Key(0.22f, -66, wind).Key(d, 0);
                attack.Rotate(Body).Key(0, 0).Key(0.12f, 5, strike).Key(0.22f, -7, wind).Key(d, 0);
                attack.Rotate(ArmLeft).Key(0, 0).Key(0.12f, -15).Key(0.22f, 20, wind).Key(d, 0);
                break;
            case HeroStroke.Thrust:
                // Hold the staff up and out, pulse it as the spell leaves.
                attack.Rotate(ArmRight).Key(0, 0, wind).Key(0.15f, 75).Key(0.28f, 70, wind).Key(d, 0);
                attack.Rotate(Weapon).Key(0, 0, wind).Key(0.15f, -30).Key(0.28f, -25, wind).Key(d, 0);
                attack.Scale(Weapon).Key(0, 1, 1).Key(0.15f, 1, 1, wind).Key(0.2f, 1.18f, 1.18f, wind).Key(0.3f, 1, 1).Key(d, 1, 1);
                attack.Rotate(Head).Key(0, 0).Key(0.15f, 6).Key(d, 0);
                break;
            case HeroStroke.Draw:
                // Bow held out level; the other hand reaches the string, draws it back and lets go.
                attack.Rotate(ArmRight).Key(0, 0, wind).Key(0.1f, 58).Key(0.3f, 58, wind).Key(d, 0);
                attack.Rotate(Weapon).Key(0, 0, wind).Key(0.1f, -44).Key(0.3f, -44, wind).Key(d, 0);
                attack.Rotate(ArmLeft).Key(0, 0, wind).Key(0.1f, 100).Key(0.22f, 70, Curve.Stepped).Key(0.23f, 45, wind).Key(d, 0);
                attack.Translate(Body).Key(0, 0, 0).Key(0.22f, 0, 0, wind).Key(0.26f, -0.03f, 0, wind).Key(d, 0, 0);
                break;
            case HeroStroke.Throw:
                // Wind up beside the head, hurl forward and down, follow through.
                attack.Rotate(ArmRight).Key(0, 0, wind).Key(0.15f, 120, strike).Key(0.26f, -30, wind).Key(d, 0);
                attack.Rotate(Weapon).Key(0, 0, wind).Key(0.15f, -76, strike).Key(0.26f, -16, wind).Key(d, 0);
                attack.Rotate(Body).Key(0, 0).Key(0.15f, 8, strike).Key(0.26f, -8, wind).Key(d, 0);
                attack.Scale(Body).Key(0, 1, 1).Key(0.15f, 0.97f, 1.03f, strike).Key(0.26f, 1.04f, 0.96f, wind).Key(d, 1, 1);
                break;
        }
    }

    private static void AddRun(SkeletonData data)
    {
        const float d = 0.5f, q = d / 4;
        var run = data.AddAnimation(RigAnimations.Run, d);
        var ease = Curve.EaseInOut;
        run.Translate(Body).Key(0, 0, 0, ease).Key(q, 0, 0.04f, ease).Key(2 * q, 0, 0, ease).Key(3 * q, 0, 0.04f, ease).Key(d, 0, 0);
        run.Rotate(Body).Key(0, -7).Key(d, -7);
        run.Scale(Body).Key(0, 1.03f, 0.97f, ease).Key(q, 0.98f, 1.03f, ease).Key(2 * q, 1.03f, 0.97f, ease).Key(3 * q, 0.98f, 1.03f, ease).Key(d, 1.03f, 0.97f);
        run.Rotate(ArmLeft).Key(0, 28, ease).Key(2 * q, -22, ease).Key(d, 28);
        run.Rotate(ArmRight).Key(0, -22, ease).Key(2 * q, 28, ease).Key(d, -22);
        run.Rotate(Head).Key(0, 4, ease).Key(2 * q, 1, ease).Key(d, 4);
    }

    private static void AddFly(SkeletonData data)
    {
        const float d = 0.6f, h = d / 2;
        var fly = data.AddAnimation(RigAnimations.Fly, d);
        var ease = Curve.EaseInOut;
        // Arms spread out level like wings, the weapon held up, a quick flutter.
        fly.Rotate(ArmLeft).Key(0, -86, ease).Key(h, -72, ease).Key(d, -86);
        fly.Rotate(ArmRight).Key(0, 68, ease).Key(h, 54, ease).Key(d, 68);
        fly.Rotate(Weapon).Key(0, -70, ease).Key(h, -60, ease).Key(d, -70);
        fly.Scale(Body).Key(0, 0.96f, 1.06f, ease).Key(h, 0.98f, 1.03f, ease).Key(d, 0.96f, 1.06f);
        fly.Translate(Body).Key(0, 0, 0.04f, ease).Key(h, 0, 0.08f, ease).Key(d, 0, 0.04f);
        fly.Rotate(Head).Key(0, 8, ease).Key(h, 5, ease).Key(d, 8);
    }
}
