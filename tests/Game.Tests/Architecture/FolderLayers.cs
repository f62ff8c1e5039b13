namespace Zandrivel.Game.Tests.Architecture;

/// <summary>
/// The game's folders, lowest first, with the namespace each one's files declare. A folder may use the ones below it,
/// never one above; docs/architecture.md draws the same order.
/// </summary>
internal static class FolderLayers
{
    public static readonly (string Folder, string Namespace)[] Folders =
    [
        ("art", "Zandrivel.Game.Art"),
        ("art/Sound", "Zandrivel.Game.Art.Sound"),
        ("content/Data", "Zandrivel.Game.Content.Data"),
        ("core", "Zandrivel.Game.Core"),
        ("services", "Zandrivel.Game.Services"),
        ("controls", "Zandrivel.Game.Controls"),
        ("effects", "Zandrivel.Game.Effects"),
        ("combatants", "Zandrivel.Game.Combatants"),
        ("weapons", "Zandrivel.Game.Weapons"),
        ("battle", "Zandrivel.Game.Battle"),
        ("ui", "Zandrivel.Game.Ui"),
        ("home", "Zandrivel.Game.Home"),
        ("content", "Zandrivel.Game.Content"),
        ("autoplay", "Zandrivel.Game.Autoplay"),
    ];

    /// <summary>Folders drawn at one height: either may use the other.</summary>
    private static readonly string[][] SameHeight = [["Zandrivel.Game.Art", "Zandrivel.Game.Art.Sound"]];

    /// <summary>The namespace a file of src/Game must declare: its folder's, the deepest listed folder that holds it.</summary>
    public static string? NamespaceOf(string folder) =>
        Folders.Where(f => folder == f.Folder || folder.StartsWith(f.Folder + "/", StringComparison.Ordinal))
            .MaxBy(f => f.Folder.Length).Namespace;

    /// <summary>The height of a game namespace, 0 at the bottom; -1 for one that is not the game's.</summary>
    public static int Height(string ns)
    {
        var same = SameHeight.FirstOrDefault(g => g.Contains(ns));
        if (same != null) ns = same[0];
        return Array.FindIndex(Folders, f => f.Namespace == ns);
    }

    /// <summary>
    /// Members whose names and types the game fixes and that name a folder above their own: the root object's
    /// services, the stage switcher's stage controllers, the battle controller every behaviour can reach, the dialog
    /// registry's named dialogs and their template slots, and the registry the currency flights are drawn on (read by
    /// <c>Layer</c> alone); with the members that fill them.
    /// </summary>
    public static readonly HashSet<string> FixedNames =
    [
        "Core.BaseController.PlayController",
        "Core.GameController.AdsController",
        "Core.GameController.AnalyticsController",
        "Core.GameController.AudioController",
        "Core.GameController.Awake",
        "Core.GameController.DialogManager",
        "Core.GameController.FacebookHelper",
        "Core.GameController.FireBaseRemoteController",
        "Core.GameController.PrefabController",
        "Core.GameSingletons.AdsController",
        "Core.GameSingletons.AnalyticsController",
        "Core.GameSingletons.AudioController",
        "Core.GameSingletons.DialogManager",
        "Core.GameSingletons.FacebookHelper",
        "Core.GameSingletons.FireBaseRemoteController",
        "Core.GameSingletons.PrefabController",
        "Core.ScreenManager.MainController",
        "Core.ScreenManager.PlayController",
        "Core.ScreenManager._OpenStage",
        "Effects.PrefabController.DialogManager",
        "Effects.PrefabController.Layer",
        "Ui.DialogManager.BuyEnergyPrefab",
        "Ui.DialogManager.ControlsPrefab",
        "Ui.DialogManager.DialogBuyEnergy",
        "Ui.DialogManager.DialogControls",
        "Ui.DialogManager.DialogHeroDetail",
        "Ui.DialogManager.DialogLoad",
        "Ui.DialogManager.DialogOfflineProfit",
        "Ui.DialogManager.DialogRecords",
        "Ui.DialogManager.DialogSetting",
        "Ui.DialogManager.HeroDetailPrefab",
        "Ui.DialogManager.LoadPrefab",
        "Ui.DialogManager.OfflineProfit",
        "Ui.DialogManager.RecordsPrefab",
        "Ui.DialogManager.SettingPrefab",
    ];

    /// <summary>Uses of a folder above that are still to be cut: a type, then the folder it reaches up to.</summary>
    public static readonly HashSet<string> StillToCut =
    [
        "Battle.EnemyWave -> Ui",
        "Battle.PlayController -> Ui",
        "Combatants.Character -> Weapons",
        "Combatants.Enemy -> Battle",
        "Combatants.Enemy -> Ui",
        "Combatants.Enemy -> Weapons",
        "Combatants.InGameObject -> Battle",
        "Combatants.Player -> Battle",
        "Combatants.Player -> Ui",
        "Combatants.Player -> Weapons",
        "Combatants.PlayerMoving -> Battle",
        "Content.Data.DialogLayout -> Content",
        "Content.Data.EnemyGun -> Content",
        "Content.Data.EnemyStats -> Content",
        "Content.Data.HeroDefinition -> Content",
        "Core.GameController -> Home",
        "Core.GameController -> Ui",
        "Core.ScreenManager -> Home",
        "Core.ScreenManager -> Ui",
        "Effects.DamageNumber -> Combatants",
        "Effects.HomingTargets -> Battle",
        "Effects.HomingTargets -> Combatants",
        "Effects.IngameEffect -> Battle",
        "Effects.IngameEffect -> Combatants",
        "Effects.IngameEffect -> Ui",
        "Effects.ItemObject -> Battle",
        "Effects.ItemObject -> Combatants",
        "Effects.ItemObject -> Weapons",
        "Services.AdsController -> Ui",
        "Ui.DialogPause -> Home",
        "Ui.DialogVictory -> Home",
        "Weapons.Boom -> Battle",
        "Weapons.CharacterShooting -> Battle",
    ];
}
