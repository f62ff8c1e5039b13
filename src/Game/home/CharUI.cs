using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Art;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

/// <summary>
/// The animated portrait of a hero with its weapons around it; on play it sheds its weapons and flies off the top
/// of the screen into the battle.
/// </summary>
public class CharUI : BaseController
{
    public const float ExitHeightAbove = 400f;
    public const float ExitTime = 0.8f;
    public const float ExitDelay = 0.5f;
    public const float WeaponHideTime = 0.2f;
    public const float MainWeaponHideDelay = 0.2f;
    public const float SecondWeaponHideDelay = 0.3f;

    public SkeletonGraphic? ImageChar;
    /// <summary>Images showing the hero's main weapon.</summary>
    public Image?[] MainWeapons = [];
    /// <summary>Images showing the hero's blades.</summary>
    public Image?[] SecondWeapons = [];
    /// <summary>The ring of light behind the hero; only the home page's portrait has one.</summary>
    [Optional] public UITrailEffect? UITrailEffect;

    /// <summary>The hero shown, or −1 before any.</summary>
    public int Id { get; private set; } = -1;

    /// <summary>Shows hero <paramref name="id"/> at rest with its weapons; −1 (no hero) leaves the portrait as it is.</summary>
    public void SetInfo(int id)
    {
        if (id == -1) return;
        if (id < 0 || id >= MyConst.MAX_CHARACTER)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"hero indices run from 0 to {MyConst.MAX_CHARACTER - 1}");
        Id = id;
        var hero = HeroPortraits.Art(id)!;
        if (ImageChar != null && HeroPortraits.Skeleton(id) is { } rig)
        {
            ImageChar.AnimationName = RigAnimations.Idle;
            ImageChar.Loop = true;
            SetSkeletonDataAsset(ImageChar, rig);
        }
        ShowSprite(MainWeapons, SpritePaths.Hero(hero, HeroPart.Weapon));
        ShowSprite(SecondWeapons, SpritePaths.Hero(hero, HeroPart.Blade));
    }

    /// <summary>The launch: the weapons shrink away, then the hero flies up off the screen and the battle opens.</summary>
    public void OnPlay()
    {
        if (MainWeapons.Length > 0 && MainWeapons[0]?.Transform.Parent is { } main)
            Vanish(main, MainWeaponHideDelay);
        if (SecondWeapons.Length > 0 && SecondWeapons[0]?.Transform.Parent?.Parent is { } blades)
            Vanish(blades, SecondWeaponHideDelay);

        if (ImageChar?.Transform.Parent is not { } body) return;
        var top = GameController.TrulySizeScreen.Y / 2 + ExitHeightAbove;
        body.TweenLocalMoveY(top, ExitTime)
            .SetEase(Ease.InBack)
            .SetDelay(ExitDelay)
            .OnStart(() =>
            {
                GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT);
                UITrailEffect?.StartTrailer();
                if (ImageChar is { IsValid: true } skeleton) skeleton.AnimationState.SetAnimation(0, RigAnimations.Fly, true);
            })
            .OnComplete(() => GameController.ScreenManager?.OpenStage(ScreenManager.GAME_SCENE.PLAY, null, false));
    }

    private static void Vanish(Transform t, float delay) =>
        t.TweenScale(0f, WeaponHideTime).SetDelay(delay).OnComplete(t.GameObject.Deactivation);

    private void ShowSprite(Image?[] images, string path)
    {
        var sprite = Host.Resources.Load<Sprite>(path);
        foreach (var image in images)
            if (image != null) image.Sprite = sprite;
    }
}
