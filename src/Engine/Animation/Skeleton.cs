using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// One posed instance of a skeleton asset: bones, slots, the draw order, the skin and a tint. Its space is its
/// object's local space; <see cref="ScaleX"/> −1 mirrors it.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly List<Slot> _drawOrder;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) _bones[b.Index] = new Bone(b, b.Parent == null ? null : _bones[b.Parent.Index]);
        _slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) _slots[s.Index] = new Slot(this, s, _bones[s.Bone.Index]);
        _drawOrder = new List<Slot>(_slots);
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;
    /// <summary>Slots back to front.</summary>
    public List<Slot> DrawOrder => _drawOrder;
    /// <summary>The skin looked in before the default one; null uses the default only.</summary>
    public Skin? Skin { get; private set; }
    /// <summary>Multiplies the colour of every slot.</summary>
    public Color Color { get; set; } = Color.White;
    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string name) => Array.Find(_bones, b => b.Data.Name == name);
    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Data.Name == name);

    /// <summary>Switches skin by name (null or "default" for the default only); slots keep their attachment names.</summary>
    public void SetSkin(string? name)
    {
        if (name == null || name == Data.DefaultSkin.Name) { SetSkin((Skin?)null); return; }
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no skin '{name}'", nameof(name)));
    }

    public void SetSkin(Skin? skin)
    {
        if (skin == Data.DefaultSkin) skin = null;
        if (skin != null && !Data.Skins.Contains(skin)) throw new ArgumentException($"skin '{skin.Name}' belongs to another skeleton", nameof(skin));
        Skin = skin;
        foreach (var s in _slots) s.Refresh();
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Set-up colours, attachments and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_slots);
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>Set-up bones, colours and attachments, keeping the draw order, before an animation poses them.</summary>
    internal void ResetPose()
    {
        SetBonesToSetupPose();
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>Computes every bone's world matrix from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y);
        foreach (var b in _bones) b.UpdateWorld(b.Parent?.WorldMatrix ?? root);
    }

    public override string ToString() => Data.Name;
}
