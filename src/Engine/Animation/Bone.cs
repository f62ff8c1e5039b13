using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>A bone of a posed skeleton: its local pose and, after the skeleton's world update, its world transform.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>From the bone's units to the skeleton's (its object's local space).</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;
    public Vector2 WorldPosition => WorldMatrix.Translation;
    /// <summary>Degrees, counter-clockwise, of the bone's x axis in skeleton space.</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * Mathf.Rad2Deg;
    public float WorldScaleX => MathF.Sqrt(WorldMatrix.M11 * WorldMatrix.M11 + WorldMatrix.M12 * WorldMatrix.M12);
    public float WorldScaleY => MathF.Sqrt(WorldMatrix.M21 * WorldMatrix.M21 + WorldMatrix.M22 * WorldMatrix.M22);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(in Matrix3x2 parentWorld) =>
        WorldMatrix = BoneMath.Local(X, Y, Rotation, ScaleX, ScaleY) * parentWorld;

    public override string ToString() => Data.Name;
}
