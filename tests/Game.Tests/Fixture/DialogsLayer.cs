using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Content;
using Zandrivel.Game.Ui;

/// <summary>The root layer with a way to add dialogs of one's own to its dialog layer.</summary>
internal class DialogsLayer : RootLayer
{
    public DialogsLayer(Action<Host>? beforeRoot = null, string dataPath = "") : base(beforeRoot, dataPath) => Step();

    public Transform Layer => Dialogs.ParentDialog!.Transform;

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
        Dialogs.ListDialogs.Add(probe);
        return probe;
    }
}
