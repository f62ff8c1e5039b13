namespace Zandrivel.Engine;

/// <summary>
/// Marks a non-public field as authored data: copying an object copies it, as it copies public fields.
/// Other non-public fields start from their initial values in every copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
