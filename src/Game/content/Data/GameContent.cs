namespace Zandrivel.Game.Content.Data;

/// <summary>
/// Everything authored in the content folder, read and checked in full once at start-up. Builders take the parts
/// they need from it; nothing reads a content file later. Immutable, so one instance may serve many hosts.
/// </summary>
public sealed record GameContent(
    UiPalette Palette,
    DialogLayout Dialogs,
    HudLayout Hud,
    MainSceneLayout Main,
    HomeLayout Home,
    ShopLayout Shop,
    UpgradeLayout Upgrade,
    WeaponContent Weapons,
    HeroTable Heroes,
    EnemyCatalog Enemies,
    MapCatalog Maps)
{
    /// <summary>The content folder copied next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads every file the folder's manifest names; the first problem stops it with a <see cref="ContentException"/>.</summary>
    public static GameContent Load(string? folder = null)
    {
        var manifest = ContentManifest.Open(folder ?? DefaultFolder);
        var heroes = manifest.Read("heroes", HeroTable.Read);
        var weapons = manifest.Read("weapons", r => WeaponContent.Read(r, heroes));
        var enemies = manifest.Read("enemies", r => EnemyCatalog.Read(r, weapons));
        return new GameContent(
            manifest.Read("palette", UiPalette.Read),
            manifest.Read("dialogs", DialogLayout.Read),
            manifest.Read("hud", HudLayout.Read),
            manifest.Read("main", MainSceneLayout.Read),
            manifest.Read("home", HomeLayout.Read),
            manifest.Read("shop", ShopLayout.Read),
            manifest.Read("upgrade", UpgradeLayout.Read),
            weapons,
            heroes,
            enemies,
            new MapCatalog(
                manifest.ReadEach("maps", (file, r) => MapDefinition.Read(file, r, enemies)),
                manifest.Read("randomEnemies", r => MapCatalog.ReadRandomEnemies(r, enemies)),
                MapRotation.Open(manifest),
                manifest.Read("hazards", HazardTable.Read)));
    }
}
