using Zandrivel.Engine;

namespace Zandrivel.Engine.Tests;

/// <summary>A fresh headless host per test, rethrowing hook exceptions, its background work done inline.</summary>
internal static class TestHost
{
    public static Host Create(int? seed = 1) => new(new HostOptions { ThrowHookExceptions = true, Seed = seed, Worker = new InlineWorker() });
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string>? Journal;
    public string Label = "";

    private void Note(string hook) => Journal?.Add($"{Label}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
