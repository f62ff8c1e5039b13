using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

/// <summary>
/// A headless host with the game's root object and its services, the dialog layer among them, a hand-driven mouse
/// and keyboard, and a way to add dialogs of one's own.
/// </summary>
internal sealed class DialogFixture : IDisposable
{
    public DialogFixture()
    {
        Host = TestHosts.Create();
        Host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        Manager = GameController.DialogManager ?? throw new InvalidOperationException("the root object has no dialog registry");
        Audio = GameController.AudioController ?? throw new InvalidOperationException("the root object has no audio service");
        Host.Step();
    }

    public Host Host { get; }
    public DialogManager Manager { get; }
    public AudioController Audio { get; }
    public ManualInputBackend Input => UiPointer.Input(Host);
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Host.Audio;
    public Transform Layer => Manager.ParentDialog!.Transform;

    /// <summary>
    /// A dialog of class <typeparamref name="T"/> with a half-dark full-screen backdrop and a centred panel, copied
    /// onto the dialog layer and listed with the registry's dialogs, exactly as the registry makes the game's dialogs.
    /// </summary>
    public T Probe<T>(string name = "Probe") where T : Popup, new()
    {
        var template = DialogFrame.Create<T>(name, new Color(0, 0, 0, 0.5f));
        template.Group = UiBuilder.Centred("Group", template.Transform, Vector2.Zero, new Vector2(400, 300));
        var copy = Host.Instantiate(template.GameObject);
        copy.SetActive(false);
        copy.Transform.SetParent(Layer, worldPositionStays: false);
        var probe = copy.GetComponent<T>()!;
        Manager.ListDialogs.Add(probe);
        return probe;
    }

    public void Click(Component element) => UiPointer.Click(Host, element);

    public void Press(Key key) => UiPointer.Press(Host, key);

    public Vector2 WindowCentreOf(RectTransform rt) => UiPointer.WindowCentreOf(Host, rt);

    public void Dispose() => Host.Dispose();
}
