using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>A shine that sweeps from right to left across a button, again and again, also while the game is frozen.</summary>
public sealed class FlashEfffect : Behaviour
{
    private const float StartBeyondEdge = 20f;

    /// <summary>The element being shined; its width sets the sweep.</summary>
    public Image? Image;
    /// <summary>The shine.</summary>
    public Image? Flash;
    /// <summary>Seconds of one crossing.</summary>
    public float time = 1.5f;
    /// <summary>Seconds of rest before each crossing.</summary>
    public float timeDelay = 1.5f;

    protected override void Start() => Sweep();

    private void Sweep()
    {
        if (!Image.IsLive() || !Flash.IsLive()) return;
        var width = Image.RectTransform.SizeDelta.X;
        var shine = Flash.Transform;
        shine.LocalPosition = new Vector3(width + StartBeyondEdge, 0f, 0f);
        shine.TweenLocalMoveX(-width, time)
            .SetEase(Ease.Linear)
            .SetDelay(timeDelay)
            .OnComplete(Sweep);
    }
}
