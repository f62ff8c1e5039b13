using System.Numerics;

namespace Zandrivel.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>Shows a value between <see cref="MinValue"/> and <see cref="MaxValue"/> by stretching its fill rectangle.</summary>
public sealed class Slider : Behaviour
{
    [SerializeField] private float _value;
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;

    /// <summary>The rectangle stretched from the start to the value; its anchors are set by the slider.</summary>
    public RectTransform? FillRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;

    public float MinValue { get => _minValue; set { _minValue = value; Value = _value; } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Value = _value; } }

    public float Value
    {
        get => _value;
        set
        {
            var lo = Math.Min(_minValue, _maxValue);
            var hi = Math.Max(_minValue, _maxValue);
            _value = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
            UpdateFill();
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0 : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = Mathf.LerpUnclamped(_minValue, _maxValue, Mathf.Clamp01(value));
    }

    protected internal override void OnEnable() => UpdateFill();

    private void UpdateFill()
    {
        if (FillRect == null) return;
        var v = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (horizontal) { if (reverse) min.X = 1 - v; else max.X = v; }
        else { if (reverse) min.Y = 1 - v; else max.Y = v; }
        FillRect.AnchorMin = min;
        FillRect.AnchorMax = max;
    }
}
