namespace Zandrivel.Engine;

/// <summary>
/// Marks a reference field of a behaviour that may stay empty on purpose (an effect a variant goes without, a
/// target found while playing). Every other reference field is expected to be wired when its object is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute;
