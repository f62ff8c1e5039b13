using System.Xml.Serialization;

namespace Zandrivel.Game.Core;

/// <summary>Turns the save tree into the XML text that is stored; <see cref="SaveReader"/> reads it back.</summary>
public static class SaveSerializer
{
    private static readonly XmlSerializer Serializer = new(typeof(DataGame));

    /// <summary>
    /// Builds the serializer and runs it once on another thread: building it generates code, which would otherwise
    /// hold up the first save (a new game saves in its first frame).
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Serialize(new DataGame()));

    public static string Serialize(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        Serializer.Serialize(writer, data);
        return writer.ToString();
    }
}
