using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Services;
using Zandrivel.Game.Ui;

/// <summary>
/// The host with the game's root object and its services (dialogs, stage switcher, audio, shared templates), as
/// the loading scene makes it. The menu, battle and dialog layers build on it.
/// </summary>
internal class RootLayer : HostLayer
{
    /// <param name="beforeRoot">Runs on the new host before the root object is made: sounds, scenes, the save.</param>
    /// <param name="dataPath">The data folder; none keeps everything in memory.</param>
    public RootLayer(Action<Host>? beforeRoot = null, string dataPath = "") : base(TestHosts.Create(dataPath: dataPath))
    {
        beforeRoot?.Invoke(Host);
        Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
    }

    /// <summary>Takes over a host whose root object the loading scene has already made.</summary>
    protected RootLayer(Host booted) : base(booted) { }

    public DialogManager Dialogs => GameController.DialogManager ?? throw new InvalidOperationException("the root object has no dialog registry");
    public AudioController Audio => GameController.AudioController ?? throw new InvalidOperationException("the root object has no audio service");
    public ScreenManager Screens => GameController.ScreenManager ?? throw new InvalidOperationException("the root object has no stage switcher");
    public PrefabController Prefabs => GameController.PrefabController ?? throw new InvalidOperationException("the root object has no shared templates");
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public TutorialInfo Tutorial => Preference.Instance.DataGame.TutorialInfo;
    public LocalAdvertNetwork Adverts => (LocalAdvertNetwork)Sdks.Adverts;
    public JsonLinesAnalytics Analytics => (JsonLinesAnalytics)Sdks.Analytics;
    public IEnumerable<string> LoggedEvents => Analytics.Events.Select(e => e.Name);

    public static bool Shown(Component? element) => element is { GameObject.ActiveInHierarchy: true };
}
