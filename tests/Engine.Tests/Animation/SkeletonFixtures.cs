using System.Numerics;

namespace Zandrivel.Engine.Tests.Animation;

/// <summary>
/// A three-bone arm: "root" at the origin, "arm" one unit right of it, "hand" one unit further along the arm.
/// Slots back to front: "body" on root, "arm" on arm, "hand" on hand. Skins "red" and "blue" dress the body.
/// </summary>
internal static class SkeletonFixtures
{
    public static Sprite MakeSprite(string name, int handle, int size = 100) =>
        new(new Texture(handle, size, size, name), new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, name: name);

    public static readonly Sprite Body = MakeSprite("body", 1);
    public static readonly Sprite Arm = MakeSprite("arm", 2);
    public static readonly Sprite Hand = MakeSprite("hand", 3);
    public static readonly Sprite Fist = MakeSprite("fist", 4);
    public static readonly Sprite RedBody = MakeSprite("red-body", 5);
    public static readonly Sprite BlueBody = MakeSprite("blue-body", 6);

    public static SkeletonData Arm3()
    {
        var data = new SkeletonData("arm3");
        data.AddBone("root");
        data.AddBone("arm", "root", x: 1);
        data.AddBone("hand", "arm", x: 1);
        data.AddSlot("body", "root", "body");
        data.AddSlot("arm", "arm", "arm", new Color(1, 0.5f, 0.5f, 1));
        data.AddSlot("hand", "hand", "hand");
        data.DefaultSkin
            .SetAttachment("body", new Attachment("body", Body))
            .SetAttachment("arm", new Attachment("arm", Arm))
            .SetAttachment("hand", new Attachment("hand", Hand))
            .SetAttachment("hand", new Attachment("fist", Fist));
        data.AddSkin("red").SetAttachment("body", new Attachment("body", RedBody));
        data.AddSkin("blue").SetAttachment("body", new Attachment("body", BlueBody));

        // Swings the arm up a quarter turn over a second.
        data.AddAnimation("swing", 1f).Rotate("arm").Key(0, 0).Key(1, 90);
        // Moves the root right and back, clenching the fist halfway, with a step halfway.
        var walk = data.AddAnimation("walk", 1f);
        walk.Translate("root").Key(0, 0, 0).Key(0.5f, 2, 0).Key(1, 0, 0);
        walk.Attachment("hand").Key(0, "hand").Key(0.5f, "fist");
        walk.AddEvent("step", 0.5f);
        // Fades the arm out while growing the hand.
        var fade = data.AddAnimation("fade", 2f);
        fade.Color("arm").Key(0, Color.White).Key(2, Color.White.WithAlpha(0));
        fade.Scale("hand").Key(0, 1, 1).Key(2, 3, 2);
        return data;
    }
}
