using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Ui;

/// <summary>
/// A row of the dialog table: the dialog class a template holds, the object of dialogs.json with its look (when its
/// look lives there), and how the template is built. Every concrete subclass in the game is a row: its look is read
/// and checked with the rest of the content, and <see cref="DialogRig"/> builds the template and files it under its
/// dialog class in the <see cref="DialogManager"/>.
/// </summary>
public abstract class DialogTemplate
{
    /// <summary>The <see cref="Popup"/> class on the template's root.</summary>
    public abstract Type Dialog { get; }

    /// <summary>The object of dialogs.json holding this dialog's look; none when the look lives in another file.</summary>
    public virtual string? Section => null;

    /// <summary>Reads the look out of <see cref="Section"/>, once, at start-up.</summary>
    internal virtual object ReadLook(ContentReader section) =>
        throw new InvalidOperationException($"{GetType().Name} has no section of dialogs.json to read");

    /// <summary>The inactive template of the dialog, built from <paramref name="content"/>.</summary>
    public abstract GameObject Build(GameContent content);

    /// <summary>Every dialog template of the game, in the order of their dialog classes' names.</summary>
    public static IReadOnlyList<DialogTemplate> All { get; } = Discover();

    private static DialogTemplate[] Discover() =>
        typeof(DialogTemplate).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(DialogTemplate)) && !t.IsAbstract)
            .Select(t => (DialogTemplate)Activator.CreateInstance(t, nonPublic: true)!)
            .OrderBy(t => t.Dialog.Name, StringComparer.Ordinal)
            .ToArray();
}

/// <summary>A dialog template whose look lives outside dialogs.json (or that needs only the shared parts of it).</summary>
public abstract class DialogTemplate<TDialog> : DialogTemplate where TDialog : Popup
{
    public sealed override Type Dialog => typeof(TDialog);
}

/// <summary>A dialog template whose look is the <see cref="Section"/> object of dialogs.json, read as <typeparamref name="TLook"/>.</summary>
public abstract class DialogTemplate<TDialog, TLook> : DialogTemplate<TDialog> where TDialog : Popup where TLook : class
{
    public abstract override string Section { get; }

    internal sealed override object ReadLook(ContentReader section) => Read(section);

    protected abstract TLook Read(ContentReader section);

    public sealed override GameObject Build(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Build(content, content.Dialogs.Look<TLook>(Section));
    }

    protected abstract GameObject Build(GameContent content, TLook look);
}
