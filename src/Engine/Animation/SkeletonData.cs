namespace Zandrivel.Engine;

/// <summary>
/// A skeleton asset: bones (each after its parent), slots in draw order, skins and animations. Built once and
/// shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<AnimationClip> _animations = new();

    public SkeletonData(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        DefaultSkin = new Skin(this, "default");
        _skins.Add(DefaultSkin);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    /// <summary>Every skin, the default one first.</summary>
    public IReadOnlyList<Skin> Skins => _skins;
    public IReadOnlyList<AnimationClip> Animations => _animations;
    /// <summary>Attachments every skin falls back to.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>Adds a bone under <paramref name="parent"/> (a bone added before), or a root bone when null.</summary>
    public BoneData AddBone(string name, string? parent = null, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        CheckNew(name, FindBone(name), "bone");
        BoneData? p = null;
        if (parent != null) p = FindBone(parent) ?? throw new ArgumentException($"skeleton '{Name}' has no bone '{parent}' to be the parent of '{name}'", nameof(parent));
        var bone = new BoneData(_bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn above the slots added before it.</summary>
    public SlotData AddSlot(string name, string bone, string? attachmentName = null, Color? color = null)
    {
        CheckNew(name, FindSlot(name), "slot");
        var b = FindBone(bone) ?? throw new ArgumentException($"skeleton '{Name}' has no bone '{bone}' for slot '{name}'", nameof(bone));
        var slot = new SlotData(_slots.Count, name, b) { AttachmentName = attachmentName, Color = color ?? Color.White };
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string name)
    {
        CheckNew(name, FindSkin(name), "skin");
        var skin = new Skin(this, name);
        _skins.Add(skin);
        return skin;
    }

    public AnimationClip AddAnimation(string name, float duration = 0)
    {
        CheckNew(name, FindAnimation(name), "animation");
        var clip = new AnimationClip(this, name, duration);
        _animations.Add(clip);
        return clip;
    }

    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);
    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);
    public Skin? FindSkin(string name) => _skins.Find(s => s.Name == name);
    public AnimationClip? FindAnimation(string name)
    {
        foreach (var clip in _animations)
            if (clip.Name == name) return clip;
        return null;
    }

    private void CheckNew(string name, object? existing, string what)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (existing != null) throw new ArgumentException($"skeleton '{Name}' already has a {what} '{name}'", nameof(name));
    }

    public override string ToString() => Name;
}
