using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zandrivel.Game.WindowTests;

using Zandrivel.Game.Art;

/// <summary>The Linux desktop files as shipped and as the installer writes them, checked by the desktop's own validators.</summary>
public sealed partial class PackagingTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zandrivel-packaging-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Packaging(string name) => Path.Combine(ToolRun.RepositoryRoot(), "packaging", "linux", name);

    private static string Metainfo => Directory.GetFiles(Path.GetDirectoryName(Packaging("x"))!, "*.metainfo.xml").Single();

    [SkippableFact]
    public void The_shipped_desktop_entry_and_appstream_description_pass_their_validators()
    {
        ToolRun.Require("desktop-file-validate", "desktop-file-utils");
        ToolRun.Require("appstreamcli", "appstream");

        var entry = ToolRun.Run("desktop-file-validate", [Packaging("zandrivel.desktop")]);
        var appstream = ToolRun.Run("appstreamcli", ["validate", "--no-net", Metainfo]);

        Assert.True(entry.ExitCode == 0 && entry.Output.Trim().Length == 0, entry.Output);
        Assert.True(appstream.ExitCode == 0, appstream.Output);
    }

    [Fact]
    public void The_appstream_description_s_newest_release_is_this_version()
    {
        var releases = XDocument.Load(Metainfo).Descendants("release").Select(r => (string)r.Attribute("version")!).ToList();

        Assert.Equal(ToolRun.Version, releases.First());
    }

    // Folder names a player may unpack the game into; each must give an entry that validates and starts the program.
    public static TheoryData<string> Folders => new() { "plain", "with space", "quote\"and`tick", "dollar$HOME", "percent%u", "back\\slash" };

    [SkippableTheory]
    [MemberData(nameof(Folders))]
    public void The_installer_writes_an_entry_that_validates_and_starts_the_program_from_its_folder_whatever_its_name(string name)
    {
        if (!OperatingSystem.IsLinux()) { Skip.If(true, "the installer is Linux's"); return; }
        ToolRun.Require("desktop-file-validate", "desktop-file-utils");
        var folder = Path.Combine(_root, name);
        var share = Path.Combine(_root, "share");
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { Packaging("zandrivel.desktop"), Packaging("install-desktop-entry"), Metainfo })
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var size in GameIcon.Sizes)
        {
            Directory.CreateDirectory(Path.Combine(folder, "icons", $"{size}x{size}", "apps"));
            File.WriteAllBytes(Path.Combine(folder, "icons", $"{size}x{size}", "apps", "zandrivel.png"), GameIcon.Png(size));
        }
        // a stand-in program that says where it was started from
        File.WriteAllText(Path.Combine(folder, "zandrivel"), "#!/bin/sh\necho \"started $0\"\n");
        File.SetUnixFileMode(Path.Combine(folder, "zandrivel"), (UnixFileMode)0b111_101_101);

        var install = ToolRun.Run("bash", [Path.Combine(folder, "install-desktop-entry")], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = share, ["HOME"] = _root });

        Assert.True(install.ExitCode == 0, install.Output);
        var entry = Path.Combine(share, "applications", "zandrivel.desktop");
        var validation = ToolRun.Run("desktop-file-validate", [entry]);
        Assert.True(validation.ExitCode == 0 && validation.Output.Trim().Length == 0, $"{name}: {validation.Output}\n{File.ReadAllText(entry)}");
        var exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        var started = ToolRun.Run("sh", ["-c", $"exec {ExecToShell(exec)}"]);
        Assert.Equal($"started {Path.Combine(folder, "zandrivel")}", started.Output.Trim());
        foreach (var size in GameIcon.Sizes)
            Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "zandrivel.png")), $"{size} px icon");
        Assert.True(File.Exists(Path.Combine(share, "metainfo", Path.GetFileName(Metainfo))));
    }

    /// <summary>
    /// The command a desktop runs for an Exec value, as one shell word a program: the string escapes undone, the
    /// quoted argument unquoted and %% turned back into %.
    /// </summary>
    private static string ExecToShell(string exec)
    {
        var value = exec.Replace("\\\\", "\\", StringComparison.Ordinal);
        var quoted = QuotedArgument().Match(value);
        Assert.True(quoted.Success, $"Exec is one quoted argument: {exec}");
        var path = Regex.Replace(quoted.Groups[1].Value, "\\\\([\"`$\\\\])", "$1").Replace("%%", "%", StringComparison.Ordinal);
        return "'" + path.Replace("'", "'\\''", StringComparison.Ordinal) + "'";
    }

    [GeneratedRegex("^\"((?:[^\"\\\\]|\\\\.)*)\"$")]
    private static partial Regex QuotedArgument();

    [Fact]
    public void Each_icon_size_is_drawn_at_that_size()
    {
        foreach (var size in GameIcon.Sizes)
        {
            using var bitmap = SkiaSharp.SKBitmap.Decode(GameIcon.Png(size));
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
            // the tile fills the middle and leaves the corners clear, at every size
            Assert.Equal(255, bitmap.GetPixel(size / 2, size / 4).Alpha);
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            // the outline stays a solid dark line: shrunk from the large icon it would be a fraction of a pixel, blurred into the sky
            var edge = Enumerable.Range(0, size / 2).Select(y => bitmap.GetPixel(size / 2, y)).First(p => p.Alpha == 255);
            Assert.True(edge.Red + edge.Green + edge.Blue < 200, $"{size} px: the outline's first solid pixel is {edge}");
        }
    }
}
