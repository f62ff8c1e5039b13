/*
 * Turns a text of timed input lines into a checked list of steps whose times never decrease. Load
 * reads the file and hands its text to Parse, which cuts off '#' comments, splits each line into
 * words and has ParseLine build one step from them. The first bad line ends the parse with a null
 * result and a message, so a caller gets the whole script or nothing.
 */
using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Desktop;

internal enum ScriptAction { Down, Move, Up, Key, Screenshot }

/// <summary>One line of a script: at <see cref="Time"/> seconds, do the action at canvas point (X, Y), key or file.</summary>
internal sealed record ScriptStep(int Line, double Time, ScriptAction Action, float X = 0, float Y = 0, Key Key = Key.None, string Path = "");

/// <summary>Timed input read from a text file, in canvas coordinates of the design size (origin top left).</summary>
internal sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>Reads a script file; null with a message naming the file and line when it is not valid.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--script: cannot read '{path}': {e.Message}";
            return null;
        }
        return Parse(text, path, out error);
    }

    public static InputScript? Parse(string text, string name, out string? error)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits at any white space, so tabs and the '\r' of a Windows line
            // ending vanish along with the spaces.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var step = ParseLine(n + 1, words, out var problem);
            // Equal times pass, so several steps can share one moment: after a step at 1.5,
            // another at 1.5 is kept, but one at 1.2 stops the parse. A null problem below means
            // the line itself was valid and only its order was wrong.
            if (step == null || (steps.Count > 0 && step.Time < steps[^1].Time))
            {
                error = $"{name}:{n + 1}: {problem ?? "time goes back before the line above"}: {line.Trim()}";
                return null;
            }
            steps.Add(step);
        }
        error = null;
        return new InputScript(steps);
    }

    private static ScriptStep? ParseLine(int line, string[] words, out string? problem)
    {
        problem = null;
        // NaN is not less than 0, so the sign test alone would let it through; IsFinite refuses
        // it, and infinity too.
        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            problem = $"'{words[0]}' is not a time in seconds";
            return null;
        }
        if (words.Length < 2) { problem = "an action is missing"; return null; }
        var verb = words[1].ToLowerInvariant();
        switch (verb)
        {
            case "down" or "move" or "up":
                if (words.Length != 4 || !TryCoordinate(words[2], Display.DesignWidth, out var x) || !TryCoordinate(words[3], Display.DesignHeight, out var y))
                {
                    problem = $"{verb} needs X Y inside the {Display.DesignWidth}x{Display.DesignHeight} canvas";
                    return null;
                }
                var action = verb switch { "down" => ScriptAction.Down, "move" => ScriptAction.Move, _ => ScriptAction.Up };
                return new ScriptStep(line, time, action, x, y);
            case "key":
                // Enum.TryParse also accepts numbers and comma-separated names, so the letter test
                // turns away "5", and IsDefined any combination whose value is no member.
                if (words.Length != 3 || !char.IsLetter(words[2][0]) || !Enum.TryParse<Key>(words[2], ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
                {
                    problem = $"key needs one key name ({string.Join(", ", Enum.GetNames<Key>().Skip(1))})";
                    return null;
                }
                return new ScriptStep(line, time, ScriptAction.Key, Key: key);
            case "screenshot":
                if (words.Length != 3) { problem = "screenshot needs one file name"; return null; }
                return new ScriptStep(line, time, ScriptAction.Screenshot, Path: words[2]);
            default:
                problem = $"unknown action '{words[1]}'";
                return null;
        }
    }

    /// <summary>
    /// Both edges count as inside. NaN fails both comparisons and infinity exceeds max, so no
    /// separate finite check is needed here.
    /// </summary>
    private static bool TryCoordinate(string word, float max, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= max;
}
