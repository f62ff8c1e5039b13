using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;

/// <summary>The pictures of the heroes: animated figures and tile heads, by hero index, as the rigs registered them.</summary>
public static class HeroPortraits
{
    /// <summary>The rig of hero <paramref name="heroId"/>; none for an index without a hero or before the rigs exist.</summary>
    public static SkeletonData? Skeleton(int heroId) =>
        Art(heroId) is { } art ? Host.Current.Resources.Load<SkeletonData>(RigPaths.Hero(art)) : null;

    /// <summary>The head of hero <paramref name="heroId"/> for its tile; none for an index without a hero or before the art exists.</summary>
    public static Sprite? Head(int heroId) =>
        Art(heroId) is { } art ? Host.Current.Resources.Load<Sprite>(SpritePaths.Hero(art, HeroPart.Head)) : null;

    /// <summary>The look the hero table gives hero <paramref name="heroId"/>; none for an index without a hero.</summary>
    public static string? Art(int heroId) => HeroTable.Current.At(heroId)?.Art;
}
