// Reads a Stryker JSON report and prints the mutation score of each named source folder, once as measured and
// once with the survivors listed as equivalent in the notes set aside; survivors listed there as accepted stay
// counted. Writes every survivor to a text file in the same form the notes use, so a new survivor can be looked
// up or added by copying its line.
//   dotnet run --file tools/mutation-report.cs -- REPORT.json EQUIVALENTS.md SURVIVORS.txt REPO_ROOT FOLDER...
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

if (args.Length < 5)
{
    Console.Error.WriteLine("usage: mutation-report REPORT.json EQUIVALENTS.md SURVIVORS.txt REPO_ROOT FOLDER...");
    return 2;
}

var (reportPath, notesPath, survivorsPath, repoRoot) = (args[0], args[1], args[2], Path.GetFullPath(args[3]));
var folders = args[4..].Select(f => f.TrimEnd('/') + "/").ToArray();

using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
var projectRoot = report.RootElement.TryGetProperty("projectRoot", out var pr) ? pr.GetString() ?? "" : "";

var mutants = new List<Mutant>();
foreach (var file in report.RootElement.GetProperty("files").EnumerateObject())
{
    var full = Path.IsPathRooted(file.Name) ? file.Name : Path.Combine(projectRoot, file.Name);
    var path = Path.GetRelativePath(repoRoot, Path.GetFullPath(full)).Replace('\\', '/');
    var source = file.Value.GetProperty("source").GetString() ?? "";
    var lineStarts = LineStarts(source);
    foreach (var m in file.Value.GetProperty("mutants").EnumerateArray())
    {
        var start = m.GetProperty("location").GetProperty("start");
        var end = m.GetProperty("location").GetProperty("end");
        var original = Slice(source, lineStarts, start, end);
        mutants.Add(new Mutant(path, start.GetProperty("line").GetInt32(), m.GetProperty("mutatorName").GetString() ?? "",
            Squeeze(original), Squeeze(m.TryGetProperty("replacement", out var r) ? r.GetString() ?? "" : ""),
            m.GetProperty("status").GetString() ?? ""));
    }
}

var (equivalents, acceptedEntries) = ReadNotes(notesPath);
var survivors = mutants.Where(m => m.Status is "Survived" or "NoCoverage")
    .OrderBy(m => m.Path, StringComparer.Ordinal).ThenBy(m => m.LineNumber).ToList();

var listed = Match(survivors, equivalents, out var unused);
var accepted = Match(survivors.Where(s => !listed.Contains(s)), acceptedEntries, out var unusedAccepted);

var text = new StringBuilder();
foreach (var folder in folders)
{
    var inFolder = mutants.Where(m => m.Path.StartsWith(folder, StringComparison.Ordinal)).ToList();
    int Count(string status) => inFolder.Count(m => m.Status == status);
    var (killed, timeout, survived, uncovered) = (Count("Killed"), Count("Timeout"), Count("Survived"), Count("NoCoverage"));
    var valid = killed + timeout + survived + uncovered;
    var here = survivors.Where(s => s.Path.StartsWith(folder, StringComparison.Ordinal)).ToList();
    var setAside = here.Count(listed.Contains);
    var kept = here.Count(accepted.Contains);
    Console.WriteLine($"{folder.TrimEnd('/')}: {Percent(killed + timeout, valid)} ({killed + timeout} of {valid}; " +
        $"killed {killed}, timed out {timeout}, survived {survived}, not covered {uncovered}); " +
        $"time-outs as survivors {Percent(killed, valid)}; " +
        $"with the {setAside} listed as equivalent set aside {Percent(killed + timeout, valid - setAside)}; " +
        $"of the other survivors {kept} listed as accepted, {here.Count - setAside - kept} not sorted");

    text.AppendLine($"## {folder.TrimEnd('/')}");
    foreach (var s in here)
        text.AppendLine((listed.Contains(s) ? "  (listed) " : accepted.Contains(s) ? "  (accepted) " : "") + s.Line(includeStatus: true));
    text.AppendLine();
}
File.WriteAllText(survivorsPath, text.ToString());

// entries of folders outside this run are not looked for
bool InRun(string key) => folders.Any(f => key.StartsWith(f, StringComparison.Ordinal));
var stale = unused.Concat(unusedAccepted).Where(u => u.Value > 0 && InRun(u.Key)).Select(u => u.Key).ToList();
if (stale.Count > 0)
{
    Console.WriteLine($"listed but no longer surviving ({stale.Count}), to take out of the notes:");
    foreach (var key in stale) Console.WriteLine("  " + key);
}
Console.WriteLine($"survivors: {survivorsPath}");
return 0;

// each entry stands for one survivor, so an entry listed twice sets aside two survivors with the same text
static HashSet<Mutant> Match(IEnumerable<Mutant> survivors, Dictionary<string, int> entries, out Dictionary<string, int> unused)
{
    var matched = new HashSet<Mutant>(ReferenceEqualityComparer.Instance);
    unused = new Dictionary<string, int>(entries);
    foreach (var s in survivors)
    {
        if (unused.TryGetValue(s.Key, out var n) && n > 0)
        {
            unused[s.Key] = n - 1;
            matched.Add(s);
        }
    }
    return matched;
}

static string Percent(int part, int whole) => whole == 0 ? "n/a" : $"{100.0 * part / whole:0.0} %";

static string Squeeze(string s)
{
    var one = Regex.Replace(s, @"\s+", " ").Trim();
    return one.Length <= 90 ? one : one[..87] + "...";
}

static List<int> LineStarts(string source)
{
    var starts = new List<int> { 0 };
    for (var i = 0; i < source.Length; i++)
        if (source[i] == '\n') starts.Add(i + 1);
    return starts;
}

// the report's lines and columns count from 1
static string Slice(string source, List<int> lineStarts, JsonElement start, JsonElement end)
{
    int Offset(JsonElement p)
    {
        var line = Math.Clamp(p.GetProperty("line").GetInt32() - 1, 0, lineStarts.Count - 1);
        return Math.Clamp(lineStarts[line] + p.GetProperty("column").GetInt32() - 1, 0, source.Length);
    }
    var (from, to) = (Offset(start), Offset(end));
    return to > from ? source[from..to] : "";
}

// entries of the notes: "- `src/P/x/File.cs:LINE` Mutator name: `original` → `replacement` — why"; the line number
// is only for the reader, so an entry still matches after the code above it moves. Entries under a heading
// "### Accepted ..." are survivors let stand, counted as survivors; all others are equivalent.
static (Dictionary<string, int> Equivalent, Dictionary<string, int> Accepted) ReadNotes(string path)
{
    var (equivalent, accepted) = (new Dictionary<string, int>(), new Dictionary<string, int>());
    if (!File.Exists(path)) return (equivalent, accepted);
    var entry = new Regex(@"^- `(?<path>[^`:]+):\d+` (?<mutator>[^:`]+): `(?<from>.*?)` → `(?<to>.*?)`");
    var counts = equivalent;
    foreach (var line in File.ReadLines(path))
    {
        if (line.StartsWith('#'))
        {
            counts = line.StartsWith("### Accepted", StringComparison.Ordinal) ? accepted : equivalent;
            continue;
        }
        var m = entry.Match(line);
        if (!m.Success) continue;
        var key = Mutant.MakeKey(m.Groups["path"].Value, m.Groups["mutator"].Value.Trim(), m.Groups["from"].Value, m.Groups["to"].Value);
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }
    return (equivalent, accepted);
}

sealed record Mutant(string Path, int LineNumber, string Mutator, string Original, string Replacement, string Status)
{
    public string Key => MakeKey(Path, Mutator, Original, Replacement);

    public static string MakeKey(string path, string mutator, string from, string to) => $"{path} | {mutator} | {from} | {to}";

    public string Line(bool includeStatus) =>
        $"- `{Path}:{LineNumber}` {Mutator}: `{Original}` → `{Replacement}`" + (includeStatus && Status == "NoCoverage" ? " (not covered)" : "");
}
