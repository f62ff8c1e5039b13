using System.Xml;
using System.Xml.Serialization;

namespace Zandrivel.Game;

/// <summary>
/// Turns the save tree into XML text and back. The stored text is treated as outside input: no DTD, no external
/// resolution and a size limit, so nothing in it can reach beyond the save.
/// </summary>
public static class SaveSerializer
{
    /// <summary>Far above any real save (a few kilobytes), low enough that a runaway text cannot exhaust memory.</summary>
    public const int MaxCharacters = 1 << 20;

    private static readonly XmlSerializer Serializer = new(typeof(DataGame));

    public static string Serialize(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        Serializer.Serialize(writer, data);
        return writer.ToString();
    }

    /// <summary>The tree in <paramref name="text"/>, or none with the reason when the text cannot be read as a save.</summary>
    public static DataGame? TryDeserialize(string text, out string? error)
    {
        error = null;
        if (text.Length > MaxCharacters)
        {
            error = $"the text is {text.Length} characters long, more than the {MaxCharacters} a save may have";
            return null;
        }

        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            if (Serializer.Deserialize(reader) is DataGame data) return data;
            error = "the text holds no save record";
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            error = (e.InnerException ?? e).Message;
        }
        return null;
    }
}
