namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The content folder's index, content/manifest.json: which file holds each part of the content. Every content
/// file is opened through it, by the manifest field that names it, so a file that is missing or misnamed is
/// reported with that field. Names are relative paths that stay inside the folder.
/// </summary>
public sealed class ContentManifest
{
    public const string FileName = "manifest.json";

    private readonly string _folder;
    private readonly ContentReader _index;

    private ContentManifest(string folder, ContentReader index)
    {
        _folder = folder;
        _index = index;
    }

    public static ContentManifest Open(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return new ContentManifest(folder, ContentReader.Load(folder, FileName));
    }

    /// <summary>Reads the one file the manifest names under <paramref name="field"/>.</summary>
    public T Read<T>(string field, Func<ContentReader, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        return read(Load(field, _index.Text(field)));
    }

    /// <summary>The file names of the list under <paramref name="field"/>, in list order, as other files may name them.</summary>
    public IReadOnlyList<string> Names(string field) => _index.TextList(field, minCount: 1);

    /// <summary>Reads each file of the list the manifest names under <paramref name="field"/>, in list order.</summary>
    public IReadOnlyList<T> ReadEach<T>(string field, Func<string, ContentReader, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var names = Names(field);
        var items = new List<T>(names.Count);
        for (var i = 0; i < names.Count; i++) items.Add(read(names[i], Load($"{field}[{i}]", names[i])));
        return items;
    }

    private ContentReader Load(string field, string name)
    {
        if (!StaysInside(name)) throw new ContentException($"{FileName}: field \"{field}\" must name a file inside the content folder, not \"{name}\"");
        try
        {
            return ContentReader.Load(_folder, name);
        }
        catch (ContentException e) when (e.InnerException is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"{name}: the file is missing (named by {FileName}, field \"{field}\")", e);
        }
    }

    private static bool StaysInside(string name) =>
        !Path.IsPathRooted(name)
        && !name.Contains('\\')
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
}
