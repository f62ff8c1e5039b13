using Zandrivel.Desktop;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;

var options = CommandLine.Parse(args, out var error);
if (options == null) return BadInput(error!);
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.WriteIcon != null)
{
    try
    {
        GameIcon.WritePng(options.WriteIcon);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"zandrivel: cannot write the icon to {options.WriteIcon}: {e.Message}");
        return 1;
    }
}

InputScript? script = null;
if (options.Script != null)
{
    script = InputScript.Load(options.Script, out error);
    if (script == null) return BadInput(error!);
    if (options.Headless && script.Steps.FirstOrDefault(s => s.Action == ScriptAction.Screenshot) is { } shot)
        return BadInput($"{options.Script}:{shot.Line}: screenshots need a window; they cannot be used with --headless");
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

DesktopSession session;
try
{
    session = new DesktopSession(options, script, content);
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
