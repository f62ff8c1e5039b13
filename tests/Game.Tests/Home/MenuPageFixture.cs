using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

/// <summary>
/// The dialogs layer with the hero detail dialog (on a stand-in arsenal) in the registry, the upgrade sounds and a
/// full-screen canvas holding one menu page, as the main screen holds it.
/// </summary>
internal sealed class MenuPageFixture : DialogsLayer
{
    private static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.EFFECT_UPGRADE, DATA_RESOURCES.AUDIO.EFFECT_UPGRADE_RANK, DATA_RESOURCES.AUDIO.EFFECT_UNLOCK,
    ];

    public MenuPageFixture()
    {
        RegisterSounds(Host, 441, Sounds);
        var heroDetail = new HeroDetailTemplate().Build(TestContent.Shipped);
        heroDetail.GetComponent<DialogHeroDetail>()!.Arsenal = new TestArsenal();
        Dialogs.HeroDetailPrefab = heroDetail;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Page = UiBuilder.Stretched("Page", canvas.Transform);
    }

    public RectTransform Page { get; }
    public DialogHeroDetail Detail => Dialogs.DialogHeroDetail!;
}
