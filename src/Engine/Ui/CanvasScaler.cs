using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// Scales its canvas so a design of <see cref="ReferenceResolution"/> fits the screen: match 0 keeps the design's
/// width, 1 its height, and values between blend the two on a logarithmic scale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private Vector2 _referenceResolution = new(Display.DesignWidth, Display.DesignHeight);
    [SerializeField] private float _matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0) || !(value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "reference resolution must be positive");
            _referenceResolution = value;
        }
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Mathf.Clamp01(value); }

    /// <summary>Screen pixels per canvas unit for a screen of the given pixel size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight) =>
        ScaleFactor(_referenceResolution, _matchWidthOrHeight, screenWidth, screenHeight);

    public static float ScaleFactor(Vector2 reference, float match, float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        var logW = MathF.Log2(screenWidth / reference.X);
        var logH = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logW, logH, Mathf.Clamp01(match)));
    }
}
