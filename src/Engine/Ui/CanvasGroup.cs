namespace Zandrivel.Engine;

/// <summary>
/// Fades and locks a whole branch of the interface: <see cref="Alpha"/> multiplies everything below it; when
/// not <see cref="Interactable"/> buttons below ignore the pointer; when not <see cref="BlocksRaycasts"/> the
/// pointer passes through everything below to what lies beneath. An invisible group still blocks.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups;

    public float Alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Mathf.Clamp01(value); }

    /// <summary>Whether every active group from the object up to the nearest ignoring one lets buttons react.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
