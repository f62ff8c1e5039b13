/*
 * Publishes the program once with the repository's publish script, then examines and runs the
 * result in steps that depend on each other. The loose files and the archive listing come first,
 * then a start with a cleared environment, then --help and a short headless run with no dotnet to
 * be found. The runs start the program in the build folder; the archive is only listed. Being in
 * the publish collection keeps the test from running beside another one that publishes.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>The installable build: published self-contained, it runs where no .NET is installed.</summary>
[Collection(PublishCollection.Name)]
public sealed class PublishedBuildTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zandrivel-publish-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // a folder name with a space, as a player's download folder may have
    private string Folder => Path.Combine(_root, "my games");

    [SkippableFact]
    public void The_linux_build_runs_without_dotnet_on_the_path()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64,
            "the published build checked here is linux-x64");
        // Nothing here creates Folder, so the script has to make it, space and all. The build
        // folder and archive names below end in the same platform name as RIDS.
        var publish = ToolRun.Run("bash", [Path.Combine(ToolRun.RepositoryRoot(), "tools", "publish"), Folder], new Dictionary<string, string?> { ["RIDS"] = "linux-x64" });
        Assert.True(publish.ExitCode == 0, publish.Output);
        var build = Path.Combine(Folder, "zandrivel-linux-x64");
        foreach (var size in Zandrivel.Game.Art.GameIcon.Sizes)
            Assert.True(File.Exists(Path.Combine(build, "icons", $"{size}x{size}", "apps", "zandrivel.png")), $"the {size} px icon is written beside the program");
        Assert.True(File.Exists(Path.Combine(build, "zandrivel.desktop")), "the desktop entry is there");
        Assert.True(File.Exists(Path.Combine(build, "fonts", "Inter-Regular.ttf")), "the game's font travels with it");
        Assert.Contains("Open Font License", File.ReadAllText(Path.Combine(build, "fonts", "Inter-LICENSE.txt")));
        var archive = Path.Combine(Folder, $"zandrivel-{ToolRun.Version}-linux-x64.tar.gz");
        var listing = ToolRun.Run("tar", ["-tzf", archive]);
        Assert.True(listing.ExitCode == 0, listing.Output);
        // Entries are matched as whole lines, so the program must sit directly in a top folder
        // that carries the version, which the build folder's own name does not.
        Assert.Contains($"zandrivel-{ToolRun.Version}-linux-x64/zandrivel", listing.Output.Split('\n'));
        Assert.Contains($"zandrivel-{ToolRun.Version}-linux-x64/fonts/Inter-LICENSE.txt", listing.Output.Split('\n'));

        // Started with nothing in its environment at all, as `env -i` does: no display, so one line and exit 2.
        var empty = ToolRun.Run(Path.Combine(build, "zandrivel"), [], clearEnvironment: true);
        Assert.Equal((2, "no display: run it on a desktop, under Xvfb, or with --headless"), (empty.ExitCode, empty.Output.Trim()));

        // No dotnet on the path and no hint of where one lives.
        var bare = new Dictionary<string, string?> { ["PATH"] = "/nonexistent", ["DOTNET_ROOT"] = null, ["DOTNET_HOST_PATH"] = null, ["HOME"] = Folder };
        // PATH leads nowhere, so exit 0 here means the build brought its own runtime.
        var help = ToolRun.Run(Path.Combine(build, "zandrivel"), ["--help"], bare);
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--data-dir", help.Output);
        // The data folder is named outright, so the preferences file is looked for there and not
        // in a default place under HOME.
        var headless = ToolRun.Run(Path.Combine(build, "zandrivel"), ["--headless", "--exit-after", "2", "--data-dir", Path.Combine(Folder, "data")], bare);
        Assert.True(headless.ExitCode == 0, headless.Output);
        Assert.True(File.Exists(Path.Combine(Folder, "data", "preferences.json")), "the headless run saved on its way out");
    }
}
