using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Core;

/// <summary>
/// The short message box that rises and fades on its own. It takes no clicks and does not count as a modal dialog,
/// so it never keeps the pointer or Esc from the dialogs below it. Its rise and fade run on real time, so a message
/// shown while the battle is frozen (the second-chance offer) still goes away.
/// </summary>
public class Toast : Popup
{
    private const float StartY = 200f;
    private const float EndY = 350f;
    private const float StayTime = 1f;
    private const float FadeTime = 0.5f;

    public CanvasGroup? CanvasGroup;
    public Text? Text;

    public override bool IsModal => false;

    /// <summary>Shows a message, restarting the rise and fade when one is still on screen.</summary>
    public void Show(string text)
    {
        if (Text != null) Text.Content = text;
        Show();
        var group = CanvasGroup;
        if (group == null) return;
        var t = group.Transform;
        Host.Tweens.Kill(group);
        Host.Tweens.Kill(t);
        group.Alpha = 1f;
        t.LocalPosition = new Vector3(0f, StartY, 0f);
        group.TweenFade(0f, FadeTime).SetDelay(StayTime).OnComplete(Hide);
        t.TweenLocalMoveY(EndY, FadeTime).SetDelay(StayTime);
    }

    /// <summary>
    /// Shows a message on the game's toast; without a dialog registry (or a toast template) it goes to the log.
    /// The message is kept as <see cref="LastText"/> either way.
    /// </summary>
    public static void ShowMessage(string text)
    {
        GameSingletons.Current.LastToast = text;
        if (GameController.DialogManager?.Toast is { } toast) toast.Show(text);
        else Host.Current.Log.Info($"toast: {text}");
    }

    /// <summary>The last message sent through <see cref="ShowMessage"/> on the current host.</summary>
    public static string? LastText => GameSingletons.Current.LastToast;
}
