using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game;

/// <summary>The pictures of the heroes: animated figures and tile heads, by hero index, as the rigs registered them.</summary>
public static class HeroPortraits
{
    /// <summary>The rig of hero <paramref name="heroId"/>; none for an index without a hero or before the rigs exist.</summary>
    public static SkeletonData? Skeleton(int heroId) =>
        Enum.IsDefined((HeroArt)heroId) ? Host.Current.Resources.Load<SkeletonData>(RigPaths.Hero((HeroArt)heroId)) : null;

    /// <summary>The head of hero <paramref name="heroId"/> for its tile; none for an index without a hero or before the art exists.</summary>
    public static Sprite? Head(int heroId) =>
        Enum.IsDefined((HeroArt)heroId) ? Host.Current.Resources.Load<Sprite>(SpritePaths.Hero((HeroArt)heroId, HeroPart.Head)) : null;
}
