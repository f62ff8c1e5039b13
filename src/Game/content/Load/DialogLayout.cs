using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The look of the dialogs: sizes, positions, texts and the backdrop's dimming, read from content/dialogs.json.</summary>
public sealed record DialogLayout(
    int SortingOrder,
    Color Backdrop,
    LoadLayout Load,
    ToastLayout Toast,
    SettingLayout Settings,
    BattleDialogLayout Battle,
    VictoryLayout Victory)
{
    public const string FileName = "dialogs.json";

    /// <summary>The file next to the program, in its content folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static DialogLayout FromFile(string? path = null) => Read(ContentReader.Load(path ?? DefaultPath));

    public static DialogLayout FromJson(string json) => Read(ContentReader.Parse(FileName, json));

    private static DialogLayout Read(ContentReader r) => new(
        r.Integer("sortingOrder"),
        r.Color("backdrop"),
        LoadLayout.Read(r.Object("load")),
        ToastLayout.Read(r.Object("toast")),
        SettingLayout.Read(r.Object("settings")),
        BattleDialogLayout.Read(r.Object("battle")),
        VictoryLayout.Read(r.Object("victory")));
}
