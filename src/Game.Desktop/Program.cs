using Zandrivel.Desktop;
using Zandrivel.Desktop.Autoplay;
using Zandrivel.Desktop.Replay;
using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;

ParentConsole.Attach();
var options = CommandLine.Parse(args, out var error);
if (options == null) return BadInput(error!);
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

// Every file the run is to write can be written, before any work starts.
if (OutputPaths.Problem(options) is { } outputProblem)
{
    Console.Error.WriteLine($"zandrivel: {outputProblem}");
    return 2;
}

if (options.WriteIcon != null)
{
    try
    {
        if (options.WriteIcon.EndsWith(".ico", StringComparison.OrdinalIgnoreCase)) File.WriteAllBytes(options.WriteIcon, GameIcon.Ico());
        else GameIcon.WritePng(options.WriteIcon, options.IconSize);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"zandrivel: cannot write the icon to {options.WriteIcon}: {e.Message}");
        return 2;
    }
}

if (options.WriteSounds != null) return SoundFiles.Write(options.WriteSounds, Console.Out);

// Joining slices reads only their folders.
if (options.Merge is { } merge) return MergeCommand.Run(merge, options.Font);

InputScript? script = null;
if (options.Script != null)
{
    script = InputScript.Load(options.Script, out error);
    if (script == null) return BadInput(error!);
    if (options.Headless && script.Steps.FirstOrDefault(s => s.Action == ScriptAction.Screenshot) is { } shot)
        return BadInput($"{options.Script}:{shot.Line}: screenshots need a window; they cannot be used with --headless");
}

RunRecording? replay = null;
if (options.Replay != null)
{
    replay = RunRecording.Load(options.Replay, out error);
    if (replay == null) return BadInput(error!);
}

// Content is read and checked in full before anything touches the data folder.
GameContent content;
try
{
    content = GameContent.Load(options.ContentDir);
}
catch (ContentException e)
{
    Console.Error.WriteLine($"zandrivel: bad content: {e.Message}");
    return 2;
}

// A balance run or a campaign keeps everything in memory: it neither reads nor writes the data folder, nor claims it.
if (options.Autoplay is { } autoplay) return AutoplayCommand.Run(autoplay, content, options.Font);
if (options.Campaign is { } campaign) return CampaignCommand.Run(campaign, content, options.Font);

// A window needs a display; without one the window library would crash after the data folder had been written.
if (!options.Headless && replay == null && !WindowDisplay.Available(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(WindowDisplay.Missing);
    return 2;
}

// What an earlier version kept in one folder moves to the platform's places once, before the new folder is claimed.
if (replay == null && options.FormerDataDir is { } former && DataFolderMove.Run(former, options.DataDir, options.LogDir) is { } moveProblem)
{
    Console.Error.WriteLine($"zandrivel: {moveProblem}");
    return 2;
}

// One game per data folder, and a folder that can hold the saves, before the session writes anything there. A
// replay runs on a folder of its own and leaves the data folder to whichever game has it.
DataFolderClaim? claim = null;
if (replay == null)
{
    claim = DataFolderClaim.TryClaim(options.DataDir, options.LogDir, out var folderProblem);
    if (claim == null)
    {
        Console.Error.WriteLine($"zandrivel: {folderProblem}");
        return 2;
    }
}
using var dataFolder = claim;

DesktopSession session;
try
{
    session = new DesktopSession(options, script, content, replay);
}
catch (PreferencesUnreadableException e)
{
    Console.Error.WriteLine($"zandrivel: {e.Message}; mend it or choose another folder with --data-dir");
    return 2;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
{
    Console.Error.WriteLine($"zandrivel: {e.Message}");
    return 1;
}
using (session) return session.Run();

static int BadInput(string message)
{
    Console.Error.WriteLine($"zandrivel: {message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
