using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Ui;

/// <summary>
/// The shared templates' service under the root object: the battle maps in stage order, the hero templates by hero
/// index with their weapons, and the currency icons the menus fly about.
/// </summary>
public static class PrefabRig
{
    private static readonly Vector2 IconSize = new(80, 80);

    /// <summary>The service, holding the battle maps of <paramref name="maps"/> (none: no battle maps).</summary>
    public static PrefabController Build(Transform parent, DialogManager dialogs, GameContent content, MapLibrary? maps)
    {
        ArgumentNullException.ThrowIfNull(content);
        var resources = Host.Current.Resources;
        var prefabs = new GameObject(nameof(PrefabController), parent).AddComponent<PrefabController>();
        prefabs.DialogManager = dialogs;
        prefabs.GameMaps = maps?.GameMaps.ToList<GameObject?>() ?? new();
        var weapons = content.Weapons;
        prefabs.ListHeroesPrefab = HeroTemplates.Build(resources, content.Heroes, (hero, id, player) => HeroWeaponTemplates.Arm(hero, id, player, weapons))
            .ToList<GameObject?>();
        var palette = content.Palette;
        prefabs.GoldPrefab = Icon("Gold", SpritePaths.Icons.Coin, palette.Gold);
        prefabs.GemPrefab = Icon("Gem", SpritePaths.Icons.Gem, palette.Gem);
        prefabs.EnergyPrefab = Icon("Energy", SpritePaths.Icons.Energy, palette.Energy);
        return prefabs;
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
