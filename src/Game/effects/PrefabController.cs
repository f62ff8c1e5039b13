using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// Templates several screens share, and the two reward animations of the menus: currency icons bursting from where
/// a reward was earned into a counter of the currency bar, and the energy icon that rises when a battle starts.
/// </summary>
public class PrefabController : BaseController
{
    private const float PopInTime = 0.2f;
    private const float LandScaleTime = 0.1f;
    private const float HoverTime = 0.2f;
    private const float EnergyStartY = 70f;
    private const float EnergyEndY = 200f;
    private const float EnergyRiseTime = 0.7f;
    private const float EnergyShrinkTime = 0.3f;

    /// <summary>The dialog registry; the flying icons live on its object, above every stage.</summary>
    public DialogManager? DialogManager;
    public List<GameObject?> GameMaps = new();
    public Material GrayScaleMaterial = Material.GrayScale;
    public GameObject? GoldPrefab;
    public GameObject? GemPrefab;
    public GameObject? EnergyPrefab;
    public List<GameObject?> ListHeroesPrefab = new();
    public List<SkeletonData?> CharactersSkeletonAsset = new();

    private Transform? Layer => DialogManager != null ? DialogManager.Transform : null;

    /// <summary>
    /// Flies <paramref name="num"/> copies of <paramref name="imageMoney"/>'s sprite from the world position
    /// <paramref name="beginPos"/> into it, to where it stands now. <paramref name="callback"/> runs once, when the
    /// last icon lands; with no icons it never runs.
    /// </summary>
    public void StartMoneyEffect(Vector2 beginPos, Image imageMoney, int num, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(imageMoney);
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY);
        if (Layer is not { } layer) return;

        var target = imageMoney.Transform.Position;
        var size = imageMoney.RectTransform.Size;
        var landScale = imageMoney.Transform.LocalScale.X;
        var random = Host.Random;
        for (var i = 0; i < num; i++)
        {
            var icon = CreateImage(imageMoney.Sprite, layer);
            icon.RaycastTarget = false;
            icon.SetNativeSize();
            icon.PreserveAspect = true;
            icon.RectTransform.SetSize(size);

            var t = icon.Transform;
            var grown = random.Range(1f, 1.5f);
            t.Position = new Vector3(beginPos.X, beginPos.Y, 0);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(grown, PopInTime);

            var scatter = new Vector3(random.Range(-150, 150), random.Range(-80, 80), 0);
            var scatterTime = random.Range(0.1f, 0.5f);
            var flightTime = 0.7f + random.Range(0f, 0.3f);
            var last = i == num - 1;
            var sequence = Tween.Sequence()
                .Append(t.TweenLocalMove(scatter, scatterTime).SetRelative())
                .AppendInterval(HoverTime)
                .Append(t.TweenMove(target, flightTime))
                .Append(t.TweenScale(landScale, LandScaleTime));
            if (last && callback != null) sequence.AppendCallback(callback);
            sequence.AppendCallback(() => GameObject.Destroy(icon.GameObject));
        }
    }

    /// <summary>Raises the energy icon over the play button and shrinks it away; the count is not shown.</summary>
    public void StartEnergyEffect(int num)
    {
        if (EnergyPrefab == null || Layer is not { } layer) return;
        var icon = Host.Instantiate(EnergyPrefab, layer);
        icon.SetActive(true);
        var t = icon.Transform;
        t.LocalPosition = new Vector3(0, EnergyStartY, 0);
        t.TweenLocalMoveY(EnergyEndY, EnergyRiseTime)
            .OnComplete(() => t.TweenScale(0f, EnergyShrinkTime)
                .OnComplete(() => GameObject.Destroy(icon)));
    }
}
