namespace Zandrivel.Engine;

/// <summary>A named set of attachments by slot and attachment name. Slots look in the skeleton's skin, then the default.</summary>
public sealed class Skin
{
    private readonly SkeletonData _data;
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    internal Skin(SkeletonData data, string name)
    {
        _data = data;
        Name = name;
    }

    public string Name { get; }
    public int Count => _attachments.Count;

    /// <summary>Adds or replaces the attachment of its name in the slot; answers the skin for chaining.</summary>
    public Skin SetAttachment(string slotName, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        var slot = _data.FindSlot(slotName) ?? throw new ArgumentException($"skeleton '{_data.Name}' has no slot '{slotName}'", nameof(slotName));
        _attachments[(slot.Index, attachment.Name)] = attachment;
        return this;
    }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public override string ToString() => Name;
}
