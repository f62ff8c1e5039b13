/*
 * Builds the dialog templates and checks that they, the sections of dialogs.json and the rows of
 * DialogManager agree with each other. The first tests compare DialogTemplate.All with the Popup
 * classes found by reflection and with the shipped content. The later ones each open a
 * DialogsLayer and ask its manager for dialogs, by named property or by class, expecting the same
 * object either way. Theory rows carry plain names, which the tests turn back into templates,
 * properties or rows by reflection and lookup. Two private classes at the end stand in for a
 * clashing template and for a dialog without a property.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

/// <summary>The dialog table: a template row per dialog class, its look in dialogs.json, and the registry's names as views of it.</summary>
public class DialogTableTests
{
    /// <summary>
    /// IsSubclassOf leaves out Popup itself, and only the assembly that holds Popup is searched, so
    /// the ExtraDialog of these tests is not counted as a dialog of the game.
    /// </summary>
    private static readonly Type[] DialogClasses = typeof(Popup).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Popup)) && !t.IsAbstract).ToArray();

    public static TheoryData<string> Templates => new(DialogTemplate.All.Select(t => t.GetType().Name));

    /// <summary>
    /// Single makes the class name a key: a name that no template or more than one template has
    /// throws instead of picking one.
    /// </summary>
    private static DialogTemplate Template(string name) => DialogTemplate.All.Single(t => t.GetType().Name == name);

    [Fact]
    public void Every_dialog_class_of_the_game_has_exactly_one_template()
    {
        var rows = DialogTemplate.All.Select(t => t.Dialog).ToList();
        // Both sides are sorted because reflection and the table have orders of their own. A class
        // without a template, or a template whose class is not in the assembly, makes the
        // sequences differ.
        Assert.Equal(DialogClasses.OrderBy(t => t.Name), rows.OrderBy(t => t.Name));
        Assert.Equal(rows.Count, rows.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_holds_its_dialog_class_with_a_backdrop_and_a_panel(string name)
    {
        using var host = TestHosts.Create();
        var template = Template(name);
        var root = template.Build(TestContent.Shipped);

        Assert.True(root.IsTemplate);
        var popup = root.GetComponent<Popup>();
        Assert.NotNull(popup);
        Assert.Equal(template.Dialog, popup!.GetType());
        Assert.NotNull(popup.BackgroundBlur);
        Assert.NotNull(popup.Group);
    }

    [Fact]
    public void Every_object_of_dialogs_json_is_a_shared_part_or_a_dialogs_look()
    {
        var sections = JsonNode.Parse(TestContent.Text("dialogs.json"))!.AsObject().Select(p => p.Key).ToList();
        // OfType drops the null sections, so a template without a look of its own takes no part in
        // the three checks below.
        var read = DialogTemplate.All.Select(t => t.Section).OfType<string>().ToList();

        // The two Except checks work in opposite directions: this one finds a section in the file
        // that nobody reads, the next a section a template wants but the file lacks.
        Assert.Empty(sections.Except(read).Except(DialogLayout.SharedSections));
        Assert.Empty(read.Except(sections));
        Assert.Equal(read.Count, TestContent.Shipped.Dialogs.Looks.Count);
    }

    [Fact]
    public void Two_templates_cannot_read_the_same_section()
    {
        var reader = ContentReader.Parse("dialogs.json", TestContent.Text("dialogs.json"));
        // SecondLoad returns LoadTemplate.Key as its section, so the list holds that key twice;
        // the message must quote the key for the clash to be found.
        var e = Assert.Throws<InvalidOperationException>(() => DialogLayout.Read(reader, [new LoadTemplate(), new SecondLoad()]));
        Assert.Contains("\"load\"", e.Message);
    }

    [Fact]
    public void A_look_asked_for_as_another_record_is_a_programming_error()
    {
        var layout = TestContent.Shipped.Dialogs;
        // The key exists here but its look is another record, hence the invalid operation; the
        // unknown key below gives the other exception.
        Assert.Throws<InvalidOperationException>(() => layout.Look<ToastLayout>(LoadTemplate.Key));
        Assert.Throws<KeyNotFoundException>(() => layout.Look<ToastLayout>("nowhere"));
    }

    [Fact]
    public void The_root_object_files_every_template_under_its_dialog_class()
    {
        using var f = new DialogsLayer();
        Assert.Equal(DialogTemplate.All.Select(t => t.Dialog), f.Dialogs.Rows.Select(r => r.Dialog));
        // A row without a template, or a template without a popup, turns into null through the ?.
        // chain and fails the comparison with the row's class.
        Assert.All(f.Dialogs.Rows, r => Assert.Equal(r.Dialog, r.Template?.GetComponent<Popup>()?.GetType()));
    }

    /// <summary>
    /// The test below finds the row by this property name, so a property typed as a dialog must be
    /// called exactly like its dialog class.
    /// </summary>
    public static TheoryData<string> NamedDialogs => new(typeof(DialogManager).GetProperties()
        .Where(p => p.PropertyType.IsSubclassOf(typeof(Popup))).Select(p => p.Name));

    [Theory]
    [MemberData(nameof(NamedDialogs))]
    public void A_named_dialog_is_the_tables_dialog_of_its_class(string property)
    {
        using var f = new DialogsLayer();
        var named = (Popup?)typeof(DialogManager).GetProperty(property)!.GetValue(f.Dialogs);

        var row = Assert.Single(f.Dialogs.Rows, r => r.Dialog.Name == property);
        Assert.NotNull(named);
        // The property has been read before row.Live is looked at, so this holds whether or not
        // that read was what brought the dialog to life.
        Assert.Same(row.Live, named);
        Assert.Same(named, AskByClass(f.Dialogs, row.Dialog));
    }

    /// <summary>
    /// Listed by hand because these property names do not follow from the class: LoadPrefab belongs
    /// to DialogLoad, OfflineProfit to DialogOfflineProfit. With nameof, a rename that misses this
    /// list does not compile.
    /// </summary>
    public static TheoryData<string, string> NamedTemplates => new()
    {
        { nameof(DialogManager.LoadPrefab), nameof(DialogLoad) },
        { nameof(DialogManager.GameOverPrefabs), nameof(DialogGameover) },
        { nameof(DialogManager.VictoryPrefabs), nameof(DialogVictory) },
        { nameof(DialogManager.SecondChancePrefabs), nameof(DialogSecondChance) },
        { nameof(DialogManager.PausePrefabs), nameof(DialogPause) },
        { nameof(DialogManager.HeroDetailPrefab), nameof(DialogHeroDetail) },
        { nameof(DialogManager.OfflineProfit), nameof(DialogOfflineProfit) },
        { nameof(DialogManager.ToastPrefab), nameof(Toast) },
        { nameof(DialogManager.SettingPrefab), nameof(DialogSetting) },
        { nameof(DialogManager.BuyEnergyPrefab), nameof(DialogBuyEnergy) },
        { nameof(DialogManager.ControlsPrefab), nameof(DialogControls) },
        { nameof(DialogManager.RecordsPrefab), nameof(DialogRecords) },
    };

    [Theory]
    [MemberData(nameof(NamedTemplates))]
    public void A_named_template_reads_and_writes_its_row(string property, string dialog)
    {
        using var f = new DialogsLayer();
        var slot = typeof(DialogManager).GetProperty(property)!;
        var row = Assert.Single(f.Dialogs.Rows, r => r.Dialog.Name == dialog);
        Assert.Same(row.Template, slot.GetValue(f.Dialogs));

        var other = GameObject.CreateTemplate("Other");
        slot.SetValue(f.Dialogs, other);
        Assert.Same(other, row.Template);
    }

    [Fact]
    public void A_dialog_added_without_a_named_accessor_is_asked_for_by_class()
    {
        using var f = new DialogsLayer();
        var template = DialogFrame.Create<ExtraDialog>("ExtraDialog", Color.Clear);
        // The template has to be set before the dialog is asked for, since the game's own table
        // has no row for ExtraDialog.
        f.Dialogs.SetTemplate(typeof(ExtraDialog), template.GameObject);

        var dialog = f.Dialogs.Dialog<ExtraDialog>();

        Assert.NotNull(dialog);
        Assert.Same(dialog, f.Dialogs.Dialog<ExtraDialog>());
        Assert.Same(f.Layer, dialog!.Transform.Parent);
        Assert.Contains(dialog, f.Dialogs.ListDialogs);
    }

    [Fact]
    public void Only_a_dialog_class_can_be_a_row()
    {
        using var f = new DialogsLayer();
        Assert.Throws<ArgumentException>(() => f.Dialogs.SetTemplate(typeof(Button), GameObject.CreateTemplate("NotADialog")));
    }

    /// <summary>
    /// The class is known only as a Type here, so the generic method is closed at run time.
    /// GetMethod finds it by name alone and would throw on a second overload; an exception from
    /// inside the call arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static Popup? AskByClass(DialogManager dialogs, Type dialog) =>
        (Popup?)typeof(DialogManager).GetMethod(nameof(DialogManager.Dialog))!.MakeGenericMethod(dialog).Invoke(dialogs, null);

    /// <summary>
    /// Its dialog class is private to these tests, so the section is what it shares with
    /// LoadTemplate, and the clash comes from there.
    /// </summary>
    private sealed class SecondLoad : DialogTemplate<ExtraDialog, LoadLayout>
    {
        public override string Section => LoadTemplate.Key;
        protected override LoadLayout Read(ContentReader section) => LoadLayout.Read(section);
        protected override GameObject Build(GameContent content, LoadLayout look) => GameObject.CreateTemplate("SecondLoad");
    }

    private sealed class ExtraDialog : Popup;
}
