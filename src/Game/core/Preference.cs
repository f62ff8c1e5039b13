using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The save store: the live record tree, loaded from the host's preferences on first use and written back on
/// <see cref="SaveData"/>.
/// </summary>
public sealed class Preference
{
    /// <summary>The preferences key the save is stored under.</summary>
    public const string DATA = "ZandRivel";

    private bool _isLoad;

    internal Preference()
    {
        DataGame = new DataGame();
        LoadData();
    }

    /// <summary>The one store of this host, loaded on first access.</summary>
    public static Preference Instance => GameSingletons.Current.Preference;

    /// <summary>The live tree; read and change its records in place.</summary>
    public DataGame DataGame { get; private set; }

    /// <summary>Stores the whole tree under the key and has the preferences write it out.</summary>
    public void SaveData()
    {
        if (!_isLoad) return;
        var preferences = Host.Current.Preferences;
        preferences.SetString(DATA, SaveSerializer.Serialize(DataGame));
        preferences.Save();
    }

    private void LoadData()
    {
        var preferences = Host.Current.Preferences;
        if (!preferences.HasKey(DATA))
        {
            _isLoad = true;
            SaveData();
            return;
        }

        var text = preferences.GetString(DATA);
        if (SaveSerializer.TryDeserialize(text, out var error) is { } loaded)
        {
            DataGame = loaded;
            FixData();
        }
        else
        {
            UnreadableSave.Keep(text, error ?? "unknown reason");
        }
        _isLoad = true;
    }

    /// <summary>
    /// Pads a hero list from an older save to the full number of heroes; the added heroes are locked. An entry
    /// written as nil becomes a locked hero too, so no caller meets a missing record.
    /// </summary>
    private void FixData()
    {
        var player = DataGame.PlayerInfo;
        var loaded = player.ListCharacter;
        for (var i = 0; i < loaded.Length; i++) loaded[i] ??= new CharacterData { Id = i };
        if (loaded.Length >= MyConst.MAX_CHARACTER) return;
        var heroes = new CharacterData[MyConst.MAX_CHARACTER];
        for (var i = 0; i < heroes.Length; i++) heroes[i] = i < loaded.Length ? loaded[i] : new CharacterData { Id = i };
        player.ListCharacter = heroes;
    }
}
