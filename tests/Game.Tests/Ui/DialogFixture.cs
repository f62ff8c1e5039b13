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
        Host.Instantiate(LoadScene.RootTemplate());
        Manager = GameController.DialogManager ?? throw new InvalidOperationException("the root object has no dialog registry");
        Audio = GameController.AudioController ?? throw new InvalidOperationException("the root object has no audio service");
        Host.Step();
    }

    public Host Host { get; }
    public DialogManager Manager { get; }
    public AudioController Audio { get; }
    public ManualInputBackend Input => (ManualInputBackend)Host.Input.Backend;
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

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public void Click(Component element)
    {
        Input.MousePosition = WindowCentreOf(element.GetComponent<RectTransform>()!);
        Input.IsMouseDown = true;
        Host.Step();
        Input.IsMouseDown = false;
        Host.Step();
    }

    /// <summary>Holds the key down for one frame and lets it go the next.</summary>
    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Host.Step();
        Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>The window pixel under the middle of an element (the canvas stands at screen pixels, origin bottom left).</summary>
    public Vector2 WindowCentreOf(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return Host.Display.ScreenToWindow(new Vector2(centre.X, centre.Y));
    }

    public void Dispose() => Host.Dispose();
}
