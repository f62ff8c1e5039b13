using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

public abstract partial class BaseController
{
    /// <summary>Gives an interface skeleton new data and rebuilds it; the off-and-on makes it draw afresh.</summary>
    public static void SetSkeletonDataAsset(SkeletonGraphic skeleton, SkeletonData skeletonData)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SkeletonData = skeletonData;
        skeleton.Clear();
        skeleton.Initialize(false);
        Redraw(skeleton);
    }

    /// <summary>Gives a world skeleton new data and rebuilds it.</summary>
    public static void SetSkeletonDataAsset(SkeletonAnimation skeleton, SkeletonData skeletonData)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SkeletonData = skeletonData;
        skeleton.Initialize(true);
    }

    /// <summary>Switches an interface skeleton's skin, slots back to set-up and the current animation applied.</summary>
    public static void SetSkeletionSkin(SkeletonGraphic skeleton, string nameSkin)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetSkin(nameSkin);
        Redraw(skeleton);
    }

    /// <summary>Switches a world skeleton's skin, slots back to set-up and the current animation applied.</summary>
    public static void SetSkeletionSkin(SkeletonAnimation skeleton, string nameSkin)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetSkin(nameSkin);
    }

    private static void Redraw(SkeletonGraphic skeleton)
    {
        skeleton.Enabled = false;
        skeleton.Enabled = true;
    }
}
