using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The two weapon rows of the upgrade page, main weapon and blade ring: level, power and gold price, with a button
/// that buys the next level. An affordable row's arrow bobs; an unaffordable row's button is greyed.
/// </summary>
public class HeroDetail : BaseController
{
    private const float ArrowRestY = 7f;
    private const float ArrowTopY = 17f;
    private const float ArrowBobTime = 0.3f;

    public Text? TextMainLevel;
    public Text? TextMainPower;
    public Text? TextMainPrice;
    public Button? ButtonUpgradeMain;
    public Image? ImageArrowMain;
    public Image? ImageUpgradeMain;

    public Text? TextSecondLevel;
    public Text? TextSecondPower;
    public Text? TextSecondPrice;
    public Button? ButtonUpgradeSecond;
    public Image? ImageArrowSecond;
    public Image? ImageUpgradeSecond;

    /// <summary>The hero's animated portrait above the rows.</summary>
    public CharUI? CharUIInUpgrade;

    /// <summary>The heroes' weapons the powers are read from, given by the page's builder.</summary>
    public IHeroArsenal? Arsenal;

    private CharacterData? _currentCharacterData;

    private static int Gold => Preference.Instance.DataGame.PlayerInfo.Gold;

    /// <summary>Before the first frame in which the rows run: wires the two upgrade buttons.</summary>
    protected override void Start()
    {
        ButtonUpgradeMain?.OnClick.AddListener(OnUpgradeMain);
        ButtonUpgradeSecond?.OnClick.AddListener(OnUpgradeSecond);
    }

    public CharacterData? CurrentCharacterData => _currentCharacterData;

    public void SetInfo(CharacterData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Id == -1) return;
        CharUIInUpgrade?.SetInfo(data.Id);
        _currentCharacterData = data;

        var arsenal = Arsenal;
        if (TextMainLevel != null) TextMainLevel.Content = string.Format(TextData.LEVEL, data.MainLevel + 1);
        if (TextSecondLevel != null) TextSecondLevel.Content = string.Format(TextData.LEVEL, data.SecondLevel + 1);
        if (TextMainPower != null) TextMainPower.Content = HeroSkillSheet.Power(arsenal, data.Id, HeroSkillSheet.MainWeapon, data.MainLevel);
        if (TextSecondPower != null) TextSecondPower.Content = HeroSkillSheet.Power(arsenal, data.Id, HeroSkillSheet.BladeRing, data.SecondLevel);
        if (TextMainPrice != null) TextMainPrice.Content = FormatUtil.FormatMoneyDetail(data.GoldUpgradeMain());
        if (TextSecondPrice != null) TextSecondPrice.Content = FormatUtil.FormatMoneyDetail(data.GoldUpgradeSecond());

        ShowAffordable(ImageUpgradeMain, ImageArrowMain, data.GoldUpgradeMain());
        ShowAffordable(ImageUpgradeSecond, ImageArrowSecond, data.GoldUpgradeSecond());
    }

    public void OnUpgradeMain()
    {
        if (_currentCharacterData is not { } data || data.MainLevel >= SaveLimits.MaxWeaponLevel || !Pay(data.GoldUpgradeMain())) return;
        data.MainLevel++;
        Preference.Instance.MarkChanged();
        SetInfo(data);
    }

    public void OnUpgradeSecond()
    {
        if (_currentCharacterData is not { } data || data.SecondLevel >= SaveLimits.MaxWeaponLevel || !Pay(data.GoldUpgradeSecond())) return;
        data.SecondLevel++;
        Preference.Instance.MarkChanged();
        SetInfo(data);
    }

    private bool Pay(int price)
    {
        if (GameController is not { } game || !game.Purchase(byGold: true, price)) return false;
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE);
        return true;
    }

    private static void ShowAffordable(Image? button, Image? arrow, int price)
    {
        if (arrow != null) RestArrow(arrow.Transform);
        var affordable = Gold >= price;
        if (button != null) button.Material = affordable ? Material.Normal : Material.GrayScale;
        if (affordable && arrow != null) BobArrow(arrow.Transform);
    }

    /// <summary>Stops an arrow's bobbing and puts it back at its resting height.</summary>
    internal static void RestArrow(Transform arrow)
    {
        arrow.Host.Tweens.Kill(arrow);
        var p = arrow.LocalPosition;
        arrow.LocalPosition = new Vector3(p.X, ArrowRestY, 0f);
    }

    /// <summary>Bobs an arrow up and down for as long as it is shown.</summary>
    internal static void BobArrow(Transform arrow) =>
        arrow.TweenLocalMoveY(ArrowTopY, ArrowBobTime).SetLoops(-1, LoopType.Yoyo);
}
