using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// A rectangle kept inside the camera's view: the insets are authored, the limits are worked out from the view
/// each physics step.
/// </summary>
[Serializable]
public sealed class Borders
{
    public float MinXOffset = 0.5f;
    public float MaxXOffset = 0.5f;
    public float MinYOffset = 0.5f;
    public float MaxYOffset = 0.5f;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    public Rect Rect => new(MinX, MinY, MaxX - MinX, MaxY - MinY);

    /// <summary>Sets the limits from the view's edges in world units, each moved inwards by its inset.</summary>
    public void Fit(float left, float bottom, float right, float top)
    {
        MinX = left + MinXOffset;
        MinY = bottom + MinYOffset;
        MaxX = right - MaxXOffset;
        MaxY = top - MaxYOffset;
    }
}
