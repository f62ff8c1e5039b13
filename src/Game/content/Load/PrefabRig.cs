using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;

namespace Zandrivel.Game.Content;

/// <summary>
/// The shared templates' service under the root object: the battle maps registered in stage order, the hero
/// templates by hero index with their weapons, and the currency icons the menus fly about.
/// </summary>
public static class PrefabRig
{
    private static readonly Vector2 IconSize = new(80, 80);

    public static PrefabController Build(Transform parent, DialogManager dialogs, GameContent content, ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(resources);
        var prefabs = new GameObject(nameof(PrefabController), parent).AddComponent<PrefabController>();
        prefabs.DialogManager = dialogs;
        prefabs.GameMaps = RegisteredMaps(resources);
        var weapons = content.Weapons;
        prefabs.ListHeroesPrefab = HeroTemplates.Build(resources, content.Heroes, (hero, id, player) => HeroWeaponTemplates.Arm(hero, id, player, weapons))
            .ToList<GameObject?>();
        var palette = content.Palette;
        prefabs.GoldPrefab = Icon("Gold", SpritePaths.Icons.Coin, palette.Gold);
        prefabs.GemPrefab = Icon("Gem", SpritePaths.Icons.Gem, palette.Gem);
        prefabs.EnergyPrefab = Icon("Energy", SpritePaths.Icons.Energy, palette.Energy);
        return prefabs;
    }

    /// <summary>The authored maps registered under their stage paths, from stage 0 up to the first one missing.</summary>
    private static List<GameObject?> RegisteredMaps(ResourceStore resources)
    {
        var maps = new List<GameObject?>();
        while (resources.Load<GameObject>(MapLibrary.MapPath(maps.Count)) is { } map) maps.Add(map);
        return maps;
    }

    /// <summary>A template of one icon image that does not catch the pointer.</summary>
    private static GameObject Icon(string name, string spritePath, Color fallback)
    {
        var template = GameObject.CreateTemplate(name);
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = IconSize;
        var image = UiBuilder.Image(rt, spritePath, fallback);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return template;
    }
}
