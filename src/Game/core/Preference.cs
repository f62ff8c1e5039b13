using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

/// <summary>
/// The save store: the live record tree, loaded from the host's preferences on first use, repaired where it holds
/// what the game cannot use, and written back on <see cref="SaveData"/> and after each frame in which progress was
/// made (<see cref="MarkChanged"/>).
/// </summary>
public sealed class Preference
{
    /// <summary>The preferences key the save is stored under.</summary>
    public const string DATA = "ZandRivel";

    private bool _isLoad;
    private bool _changed;

    internal Preference()
    {
        DataGame = new DataGame();
        LoadData();
    }

    /// <summary>The one store of this host, loaded on first access.</summary>
    public static Preference Instance => GameSingletons.Current.Preference;

    /// <summary>The live tree; read and change its records in place.</summary>
    public DataGame DataGame { get; private set; }

    /// <summary>What the player is to be told about the loaded save, until <see cref="TakeNotice"/> takes it.</summary>
    public string? Notice { get; private set; }

    /// <summary>The notice about the loaded save, once; none afterwards.</summary>
    public string? TakeNotice()
    {
        var notice = Notice;
        Notice = null;
        return notice;
    }

    /// <summary>Stores the whole tree under the key and has the preferences write it out.</summary>
    public void SaveData()
    {
        if (!_isLoad) return;
        _changed = false;
        var preferences = Host.Current.Preferences;
        preferences.SetString(DATA, SaveSerializer.Serialize(DataGame));
        preferences.Save();
    }

    /// <summary>Notes progress made now (a payout, a purchase, an upgrade); <see cref="SaveChanges"/> writes it.</summary>
    public void MarkChanged() => _changed = true;

    /// <summary>Writes the save when progress was noted since the last write; the root object calls it after every frame.</summary>
    public void SaveChanges()
    {
        if (_changed) SaveData();
    }

    private void LoadData()
    {
        var host = Host.Current;
        var preferences = host.Preferences;
        if (!preferences.HasKey(DATA))
        {
            _isLoad = true;
            SaveData();
            return;
        }

        var text = preferences.GetString(DATA);
        var repairs = new SaveRepairs();
        var kept = true;
        if (SaveReader.Read(text, repairs, out var error) is { } loaded)
        {
            SaveRepair.Repair(loaded, SaveDateTime.Now, repairs);
            DataGame = loaded;
            if (repairs.Any)
            {
                foreach (var line in repairs.Lines) host.Log.Warning($"The saved game was repaired: {line}.");
                kept = UnreadableSave.CopyAside(text, out var where);
                host.Log.Warning($"The saved game as it was before the repair: {where}.");
                Notice = TextData.SAVE_REPAIRED;
            }
        }
        else
        {
            kept = UnreadableSave.CopyAside(text, out var where);
            host.Log.Warning($"The saved game could not be read ({error}); starting from a new game for this run, {where}.");
            Notice = TextData.SAVE_UNREADABLE;
        }
        // What could not be copied aside is only ever read, never written over.
        if (!kept) return;
        _isLoad = true;
    }
}
