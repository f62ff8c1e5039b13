using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// The look of the dialogs, read from content/dialogs.json: the layer's drawing order, the backdrop's dimming, the
/// parts the battle's dialogs share, and one object per dialog template that has a <see cref="DialogTemplate.Section"/>.
/// </summary>
public sealed record DialogLayout(
    int SortingOrder,
    Color Backdrop,
    BattleDialogLayout Battle,
    IReadOnlyDictionary<string, object> Looks)
{
    /// <summary>The names of dialogs.json's objects that are not a dialog's own look.</summary>
    public static readonly IReadOnlyList<string> SharedSections = ["sortingOrder", "backdrop", "battle"];

    public static DialogLayout Read(ContentReader r) => Read(r, DialogTemplate.All);

    /// <summary>Reads the shared parts and the look of each of <paramref name="templates"/> that has a section.</summary>
    public static DialogLayout Read(ContentReader r, IEnumerable<DialogTemplate> templates)
    {
        ArgumentNullException.ThrowIfNull(r);
        ArgumentNullException.ThrowIfNull(templates);
        var sortingOrder = r.Integer("sortingOrder");
        var backdrop = r.Color("backdrop");
        var battle = BattleDialogLayout.Read(r.Object("battle"));
        var looks = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var template in templates)
        {
            if (template.Section is not { } section) continue;
            if (SharedSections.Contains(section) || looks.ContainsKey(section))
                throw new InvalidOperationException($"{template.GetType().Name}: the section \"{section}\" of dialogs.json is already taken");
            looks[section] = template.ReadLook(r.Object(section));
        }
        return new DialogLayout(sortingOrder, backdrop, battle, looks);
    }

    /// <summary>The look read from <paramref name="section"/>.</summary>
    public T Look<T>(string section) where T : class =>
        Looks.TryGetValue(section, out var look) ? look as T ?? throw new InvalidOperationException($"the section \"{section}\" of dialogs.json holds a {look.GetType().Name}, not a {typeof(T).Name}")
            : throw new KeyNotFoundException($"dialogs.json has no section \"{section}\" read by a dialog template");
}
