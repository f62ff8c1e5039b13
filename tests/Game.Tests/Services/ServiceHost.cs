using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Social;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Services;

/// <summary>The host layer over a temporary data folder, with the service objects made as the root object holds them.</summary>
internal sealed class ServiceHost : HostLayer
{
    private readonly TempFolder? _ownFolder;

    public ServiceHost(string? dataPath = null, IPreferences? preferences = null)
        : this(dataPath == null ? new TempFolder() : null, dataPath, preferences) { }

    private ServiceHost(TempFolder? ownFolder, string? dataPath, IPreferences? preferences)
        : base(preferences: preferences, dataPath: dataPath ?? ownFolder!.Path)
    {
        _ownFolder = ownFolder;
        DataPath = dataPath ?? ownFolder!.Path;
        Root = new GameObject("GameController");
    }

    public string DataPath { get; }
    public GameObject Root { get; }

    public LocalAdvertNetwork Network => (LocalAdvertNetwork)Sdks.Adverts;
    public JsonLinesAnalytics Analytics => (JsonLinesAnalytics)Sdks.Analytics;
    public LocalSocialSdk Social => (LocalSocialSdk)Sdks.Social;

    public T AddService<T>(string name) where T : Behaviour, new() => new GameObject(name, Root.Transform).AddComponent<T>();

    /// <summary>Steps frames until the condition holds; the services' background work runs inline, so nothing waits on a thread.</summary>
    public void Settle(Func<bool> done, int maxFrames = 300)
    {
        Assert.True(StepUntil(done, maxFrames), "the services did not settle");
    }

    public string[] FileLines(string fileName)
    {
        var path = System.IO.Path.Combine(DataPath, fileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public override void Dispose()
    {
        base.Dispose();
        _ownFolder?.Dispose();
    }
}
