using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Zandrivel.Game.Core;

/// <summary>
/// Parses a stored save text into elements, as outside input: no DTD, no external resolution, a size limit, and no
/// element built below <see cref="MaxDepth"/> (the save's deepest value lies five down), so a text nested thousands
/// deep costs one pass and never a deep tree. A byte-order mark or white space before the declaration, and a
/// declared XML 1.x version, are accepted: the declaration says nothing the reader needs.
/// </summary>
internal static partial class SaveXml
{
    public const int MaxDepth = 8;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = SaveReader.MaxCharacters,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>Marks an element whose children were too deep to be read.</summary>
    public sealed class TooDeep
    {
        public static readonly TooDeep Mark = new();
    }

    public static bool IsTooDeep(XElement element) => element.Annotation<TooDeep>() != null;

    /// <summary>The root element of <paramref name="text"/>, or none with the reason.</summary>
    public static XElement? Parse(string text, out string? error)
    {
        error = null;
        var body = text.AsSpan().TrimStart("\uFEFF \t\r\n").ToString();
        if (Declaration().Match(body) is { Success: true } declaration)
        {
            var version = declaration.Groups["version"].Value;
            if (!VersionOne().IsMatch(version))
            {
                error = $"it declares XML version '{version}', which the game cannot read";
                return null;
            }
            body = body[declaration.Length..];
        }
        try
        {
            using var reader = XmlReader.Create(new StringReader(body), Settings);
            return Build(reader);
        }
        catch (XmlException e)
        {
            error = e.Message;
            return null;
        }
    }

    private static XElement? Build(XmlReader reader)
    {
        XElement? root = null;
        var open = new Stack<XElement>();
        var more = reader.Read();
        while (more)
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    var element = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
                    var empty = reader.IsEmptyElement;
                    CopyAttributes(reader, element);
                    if (open.TryPeek(out var parent)) parent.Add(element);
                    else root = element;
                    if (open.Count + 1 >= MaxDepth && !empty)
                    {
                        // Skipping reads the rest of the element without building any of it.
                        element.AddAnnotation(TooDeep.Mark);
                        reader.Skip();
                        more = !reader.EOF;
                        continue;
                    }
                    if (!empty) open.Push(element);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    if (open.TryPeek(out var holder)) holder.Add(new XText(reader.Value));
                    break;
            }
            more = reader.Read();
        }
        return root;
    }

    // Namespace declarations are left out: every name already carries its namespace.
    private static void CopyAttributes(XmlReader reader, XElement element)
    {
        if (!reader.MoveToFirstAttribute()) return;
        do
        {
            if (reader.NamespaceURI != XNamespace.Xmlns.NamespaceName)
                element.SetAttributeValue(XName.Get(reader.LocalName, reader.NamespaceURI), reader.Value);
        } while (reader.MoveToNextAttribute());
        reader.MoveToElement();
    }

    [GeneratedRegex(@"^<\?xml\s[^?]*?version\s*=\s*[""'](?<version>[^""']*)[""'][^?]*\?>")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^1\.[0-9]+$")]
    private static partial Regex VersionOne();
}
