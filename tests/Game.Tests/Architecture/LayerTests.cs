/*
 * Holds the game to the folder order in FolderLayers, by source text and by compiled code. The
 * namespace check reads the .cs files on disk, while the other tests share one lazily read list of
 * type ties from the built game assembly. Upward narrows that list to uses of a higher folder: one
 * test demands that the two allow lists cover them, another that no allowance has gone unused.
 */
namespace Zandrivel.Game.Tests.Architecture;

using Zandrivel.Game.Core;

/// <summary>
/// The folders of src/Game as docs/architecture.md orders them: every file in its folder's namespace, and no type
/// using one of a folder above its own.
/// </summary>
public class LayerTests
{
    private static readonly string GameFolder = Path.Combine(RepositoryRoot(), "src", "Game");

    private static readonly Lazy<IReadOnlyList<TypeTie>> GameTies = new(() => TypeTies.Of(typeof(GameController).Assembly.Location));

    [Fact]
    public void Every_file_declares_its_folders_namespace()
    {
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes match the spelling in FolderLayers on Windows too. A file in
            // content/Data gives "content/Data", where the deeper entry wins over "content".
            var folder = Path.GetRelativePath(GameFolder, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (folder.Split('/')[0] is "bin" or "obj") continue;
            var expected = FolderLayers.NamespaceOf(folder);
            // Only a line with the keyword at column zero is found, and the comparison below
            // includes the semicolon, so a block-scoped or indented namespace is reported.
            var declared = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("namespace ", StringComparison.Ordinal));
            if (expected == null) wrong.Add($"{folder}/{Path.GetFileName(file)}: the folder has no place in the layers");
            else if (declared != $"namespace {expected};") wrong.Add($"{folder}/{Path.GetFileName(file)}: '{declared}', not 'namespace {expected};'");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void No_type_uses_a_folder_above_its_own()
    {
        // A base-type or attribute tie has an empty member, giving a key such as
        // "Core.GameController." that matches no fixed name, so only StillToCut can excuse it.
        var upward = Upward().Where(t => !FolderLayers.FixedNames.Contains(Short(t.From) + "." + t.Member))
            .Where(t => !FolderLayers.StillToCut.Contains($"{Short(t.From)} -> {Short(t.ToNamespace)}"))
            .Select(t => t.ToString()).ToList();
        Assert.True(upward.Count == 0, "uses of a folder above:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void Every_allowed_upward_use_is_still_made()
    {
        var upward = Upward().ToList();
        var fixedMade = upward.Select(t => Short(t.From) + "." + t.Member).ToHashSet();
        // an entry still to cut counts only for a use no fixed name allows
        var cutMade = upward.Where(t => !FolderLayers.FixedNames.Contains(Short(t.From) + "." + t.Member))
            .Select(t => $"{Short(t.From)} -> {Short(t.ToNamespace)}").ToHashSet();
        var stale = FolderLayers.FixedNames.Where(n => !fixedMade.Contains(n))
            .Concat(FolderLayers.StillToCut.Where(n => !cutMade.Contains(n))).ToList();
        Assert.True(stale.Count == 0, "allowed but no longer made, strike them:\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// Guards the reader itself: if TypeTies missed one of these kinds of use, the upward check
    /// would pass by not seeing it.
    /// </summary>
    [Theory]
    [InlineData("Zandrivel.Game.Combatants.Player", "", "Zandrivel.Game.Combatants.Character")]        // base type
    [InlineData("Zandrivel.Game.Core.GameSingletons", "Preference", "Zandrivel.Game.Core.Preference")] // property
    [InlineData("Zandrivel.Game.Core.GameController", "Awake", "Zandrivel.Game.Ui.DialogManager")]     // generic argument of a call
    [InlineData("Zandrivel.Game.Battle.PlayController", "Victory", "Zandrivel.Game.Ui.DialogVictory")] // a call's declaring type
    public void The_ties_read_from_the_assembly_hold_each_kind_of_use(string from, string member, string to) =>
        Assert.Contains(GameTies.Value, t => t.From == from && t.Member == member && t.To == to);

    /// <summary>
    /// Art and Art.Sound share height 0, so neither counts as above the other. Unlisted namespaces
    /// have height -1 and so can never be the target here.
    /// </summary>
    private static IEnumerable<TypeTie> Upward() =>
        GameTies.Value.Where(t => FolderLayers.Height(t.ToNamespace) > FolderLayers.Height(t.FromNamespace));

    private static string Short(string name) => name["Zandrivel.Game.".Length..];

    /// <summary>
    /// Climbs from the test output folder to the solution file, so the working directory does not
    /// matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zandrivel.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Zandrivel.slnx above " + AppContext.BaseDirectory);
    }
}
