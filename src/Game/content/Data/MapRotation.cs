using Zandrivel.Engine;

namespace Zandrivel.Game.Content.Data;

/// <summary>
/// Which authored maps the stages past them play, by index in the map list: the pool random stages draw from, the
/// map held back from the first cycle of draws, and the bonus map. Read from content/maps/random-stages.json,
/// which names the maps as the manifest lists them; <see cref="DataManager.ListMapRandom"/> and
/// <see cref="PlayController.BONUS_MAP"/> read the running host's rotation through <see cref="Current"/>.
/// </summary>
public sealed record MapRotation(IReadOnlyList<int> Pool, int HeldBack, int Bonus)
{
    private const string Field = "randomStages";

    private static readonly PerHost<MapRotation> OfHost = new();

    private static readonly Lazy<MapRotation> ShippedRotation = new(() => Open(ContentManifest.Open(GameContent.DefaultFolder)));

    /// <summary>The rotation of the running host's content; the one shipped beside the program where none was given.</summary>
    public static MapRotation Current => OfHost.Find() ?? ShippedRotation.Value;

    /// <summary>Makes <paramref name="rotation"/> the rotation of the running host.</summary>
    public static void Use(MapRotation rotation)
    {
        OfHost.Set(rotation);
    }

    /// <summary>Reads the rotation file the manifest names, against the map files it lists.</summary>
    public static MapRotation Open(ContentManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        var maps = manifest.Names("maps");
        return manifest.Read(Field, r => Read(r, maps));
    }

    /// <summary>The rotation; every map it names must be one of <paramref name="maps"/>, the map list in order.</summary>
    public static MapRotation Read(ContentReader r, IReadOnlyList<string> maps)
    {
        ArgumentNullException.ThrowIfNull(maps);
        int IndexOf(string field, string name)
        {
            var index = maps.ToList().IndexOf(name);
            return index >= 0 ? index : throw r.Problem(field, $"must name a map of the manifest's list, not \"{name}\"");
        }

        var names = r.TextList("pool", minCount: 2);
        var pool = names.Select(n => IndexOf("pool", n)).ToList();
        if (pool.Distinct().Count() != pool.Count) throw r.Problem("pool", "must name each map once");
        var heldBack = IndexOf("heldBack", r.Text("heldBack"));
        if (!pool.Contains(heldBack)) throw r.Problem("heldBack", "must be one of the pool's maps");
        return new MapRotation(pool, heldBack, IndexOf("bonus", r.Text("bonus")));
    }
}
