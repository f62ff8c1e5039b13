using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Ui;

namespace Zandrivel.Game.Tests.Home;

/// <summary>
/// The root object with its services and dialogs, the hero detail dialog among them, and a full-screen canvas
/// holding one menu page, as the main screen holds it.
/// </summary>
internal sealed class MenuPageFixture : IDisposable
{
    private readonly DialogFixture _dialogs = new();

    public MenuPageFixture()
    {
        HeroArsenal.Current = new TestArsenal();
        foreach (var sound in Sounds) Host.Resources.Register(sound, new AudioClip(sound, new float[441]));
        _dialogs.Manager.HeroDetailPrefab = HeroDetailTemplate.Build(TestContent.Shipped.Dialogs);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Page = UiBuilder.Stretched("Page", canvas.Transform);
    }

    private static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.EFFECT_UPGRADE, DATA_RESOURCES.AUDIO.EFFECT_UPGRADE_RANK, DATA_RESOURCES.AUDIO.EFFECT_UNLOCK,
    ];

    public Host Host => _dialogs.Host;
    public RectTransform Page { get; }
    public DialogManager Manager => _dialogs.Manager;
    public HeadlessAudioBackend Sound => _dialogs.Sound;
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public DialogHeroDetail Detail => Manager.DialogHeroDetail!;
    public LocalAdvertNetwork Adverts => (LocalAdvertNetwork)Sdks.Adverts;
    public JsonLinesAnalytics Analytics => (JsonLinesAnalytics)Sdks.Analytics;

    /// <summary>How many times a sound was started as a one-shot.</summary>
    public int Played(string path) => Sound.History.Count(h => h.Clip == path);

    public void Click(Component element) => _dialogs.Click(element);

    public void Dispose() => _dialogs.Dispose();
}
