namespace Zandrivel.Game.WindowTests;

/// <summary>Tests that publish the program one at a time: two publishes for different platforms share its obj folder.</summary>
[CollectionDefinition(Name)]
public sealed class PublishCollection
{
    public const string Name = "publish";
}
