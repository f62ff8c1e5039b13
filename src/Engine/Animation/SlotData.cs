namespace Zandrivel.Engine;

/// <summary>A place on a bone where one attachment at a time is drawn. Slots draw in the order they were added.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the set-up draw order, back to front.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>The attachment shown in the set-up pose; null shows nothing.</summary>
    public string? AttachmentName { get; set; }
    public Color Color { get; set; } = Color.White;

    public override string ToString() => Name;
}
