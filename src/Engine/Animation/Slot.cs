namespace Zandrivel.Engine;

/// <summary>A slot of a posed skeleton: its colour and the attachment it shows, looked up through the skeleton's skin.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        _skeleton = skeleton;
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Color Color { get; set; } = Color.White;
    /// <summary>The name the slot asks for; it may find no attachment in the current skin.</summary>
    public string? AttachmentName { get; private set; }
    /// <summary>What is drawn; null draws nothing.</summary>
    public Attachment? Attachment { get; private set; }

    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        Attachment = name == null ? null : _skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    /// <summary>Looks the attachment name up again, after the skin changed.</summary>
    internal void Refresh() => SetAttachment(AttachmentName);

    public override string ToString() => Data.Name;
}
