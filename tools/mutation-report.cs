// Reads a Stryker JSON report and prints the mutation score of each named source folder, once as measured and
// once with the survivors listed in the equivalents notes set aside; writes every survivor to a text file in the
// same form the notes use, so a new survivor can be looked up or added by copying its line.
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

var equivalents = ReadEquivalents(notesPath);
var survivors = mutants.Where(m => m.Status is "Survived" or "NoCoverage")
    .OrderBy(m => m.Path, StringComparer.Ordinal).ThenBy(m => m.LineNumber).ToList();

var listed = new HashSet<Mutant>(ReferenceEqualityComparer.Instance);
var unused = new Dictionary<string, int>(equivalents);
foreach (var s in survivors)
{
    if (unused.TryGetValue(s.Key, out var n) && n > 0)
    {
        unused[s.Key] = n - 1;
        listed.Add(s);
    }
}

var text = new StringBuilder();
foreach (var folder in folders)
{
    var inFolder = mutants.Where(m => m.Path.StartsWith(folder, StringComparison.Ordinal)).ToList();
    int Count(string status) => inFolder.Count(m => m.Status == status);
    var (killed, timeout, survived, uncovered) = (Count("Killed"), Count("Timeout"), Count("Survived"), Count("NoCoverage"));
    var valid = killed + timeout + survived + uncovered;
    var setAside = survivors.Count(s => listed.Contains(s) && s.Path.StartsWith(folder, StringComparison.Ordinal));
    Console.WriteLine($"{folder.TrimEnd('/')}: {Percent(killed + timeout, valid)} ({killed + timeout} of {valid}; " +
        $"killed {killed}, timed out {timeout}, survived {survived}, not covered {uncovered}); " +
        $"time-outs as survivors {Percent(killed, valid)}; " +
        $"with the {setAside} listed as equivalent set aside {Percent(killed + timeout, valid - setAside)}");

    text.AppendLine($"## {folder.TrimEnd('/')}");
    foreach (var s in survivors.Where(s => s.Path.StartsWith(folder, StringComparison.Ordinal)))
        text.AppendLine((listed.Contains(s) ? "  (listed) " : "") + s.Line(includeStatus: true));
    text.AppendLine();
}
File.WriteAllText(survivorsPath, text.ToString());

var stale = unused.Where(u => u.Value > 0).Select(u => u.Key).ToList();
if (stale.Count > 0)
{
    Console.WriteLine($"listed as equivalent but no longer surviving ({stale.Count}), to take out of the notes:");
    foreach (var key in stale) Console.WriteLine("  " + key);
}
Console.WriteLine($"survivors: {survivorsPath}");
return 0;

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
// is only for the reader, so an entry still matches after the code above it moves
static Dictionary<string, int> ReadEquivalents(string path)
{
    var counts = new Dictionary<string, int>();
    if (!File.Exists(path)) return counts;
    var entry = new Regex(@"^- `(?<path>[^`:]+):\d+` (?<mutator>[^:`]+): `(?<from>.*?)` → `(?<to>.*?)`");
    foreach (var line in File.ReadLines(path))
    {
        var m = entry.Match(line);
        if (!m.Success) continue;
        var key = Mutant.MakeKey(m.Groups["path"].Value, m.Groups["mutator"].Value.Trim(), m.Groups["from"].Value, m.Groups["to"].Value);
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }
    return counts;
}

sealed record Mutant(string Path, int LineNumber, string Mutator, string Original, string Replacement, string Status)
{
    public string Key => MakeKey(Path, Mutator, Original, Replacement);

    public static string MakeKey(string path, string mutator, string from, string to) => $"{path} | {mutator} | {from} | {to}";

    public string Line(bool includeStatus) =>
        $"- `{Path}:{LineNumber}` {Mutator}: `{Original}` → `{Replacement}`" + (includeStatus && Status == "NoCoverage" ? " (not covered)" : "");
}
