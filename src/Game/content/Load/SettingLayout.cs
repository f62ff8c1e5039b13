using System.Numerics;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

/// <summary>
/// The settings dialog: a title, one row per entry of <c>rows</c> (label and control), the button to the key bindings,
/// the quit button, and a close button in the corner. A row names a <see cref="SettingValues"/> key; without <c>names</c> it is an on/off
/// switch, with them a value button that shows the name of the value's state and steps it on a press.
/// </summary>
public sealed record SettingLayout(
    PanelLayout Panel,
    IReadOnlyList<SettingLayout.Row> Lines,
    RowsLayout Rows,
    float SwitchX,
    Vector2 SwitchSize,
    float StateX,
    float StateFontSize,
    float ValueX,
    Vector2 ValueSize,
    float ValueFontSize,
    LabelLayout Controls,
    string ControlsLabel,
    LabelLayout Quit,
    string QuitLabel,
    Vector2 CloseSize,
    Vector2 CloseInset)
{
    /// <summary>A row: the value it shows, its label, and the names of the value's states (none for a switch).</summary>
    public sealed record Row(string Key, string Label, IReadOnlyList<string> Names)
    {
        public bool IsSwitch => Names.Count == 0;
    }

    internal static SettingLayout Read(ContentReader r)
    {
        var lines = ReadRows(r);
        return new(
            PanelLayout.Read(r),
            lines,
            RowsLayout.Read(r, [.. lines.Select(l => l.Label)]),
            r.Number("switchX"),
            r.Size("switchSize"),
            r.Number("stateX"),
            r.Number("stateFontSize", min: 1),
            r.Number("valueX"),
            r.Size("valueSize"),
            r.Number("valueFontSize", min: 1),
            LabelLayout.Read(r.Object("controls")),
            r.Text("controlsLabel"),
            LabelLayout.Read(r.Object("quit")),
            r.Text("quitLabel"),
            r.Size("closeSize"),
            r.Pair("closeInset"));
    }

    private static List<Row> ReadRows(ContentReader r)
    {
        var rows = new List<Row>();
        foreach (var row in r.Objects("rows", minCount: 1))
        {
            var key = row.Text("key");
            var value = SettingValues.Find(key)
                ?? throw row.Problem("key", $"must be one of {string.Join(", ", SettingValues.All.Select(v => v.Key))}, not \"{key}\"");
            if (rows.Any(known => known.Key == key)) throw row.Problem("key", $"names {key} a second time");
            var label = row.Text("label");
            IReadOnlyList<string> names = row.Has("names") ? row.Texts("names", value.States) : [];
            if (names.Count == 0 && value.States != 2) throw row.Problem("names", $"is missing: {key} has {value.States} values, a switch only on and off");
            rows.Add(new Row(key, label, names));
        }
        return rows;
    }
}
