using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using CsCheck;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

/// <summary>
/// Save texts as a hand edit, a damaged disk or a hostile file could leave them, fed to the store's own loading: it
/// never throws, never hangs, and always leaves a tree the game can play with, which it then writes and reads back
/// unchanged. ZANDRIVEL_SAVE_CASES sets how many texts are tried (a few hundred by default).
/// </summary>
public class SaveLoadPropertyTests
{
    private const int DefaultCases = 400;
    internal static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    internal static long Cases =>
        long.TryParse(Environment.GetEnvironmentVariable("ZANDRIVEL_SAVE_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DefaultCases;

    // Texts a field may hold: sound numbers, the ends of each range, and what a hand edit or damage leaves.
    private static readonly Gen<string> FieldText = Gen.Frequency(
        (4, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, Gen.Int[-10, 10].Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, Gen.Long.Select(i => i.ToString(CultureInfo.InvariantCulture))),
        (2, Gen.OneOf("2147483647", "-2147483648", "2147483648", "9223372036854775807", "-9223372036854775808",
            "0", "-1", "99", "-50", "1e40", "NaN", "INF", "-INF", "60", "true", "false", "1", "maybe", "12x", "", " 7 ", "0x10")),
        (1, Gen.Float.Select(f => f.ToString("R", CultureInfo.InvariantCulture))),
        (1, Gen.String[Gen.Char, 0, 12]));

    private static readonly string[] Records = ["SettingConfig", "TutorialInfo", "GameConfig", "PlayerInfo"];

    private static readonly Dictionary<string, string[]> Fields = new()
    {
        ["DataGame"] = ["TimeUnlimitedEnergy", "DailyRewardLastTime"],
        ["SettingConfig"] = ["IsMusic", "IsSound", "IsVibrate"],
        ["TutorialInfo"] = ["FirstSecondChance", "FirstX3Coin", "FirstUpgrade"],
        ["GameConfig"] = ["TimeCanWatchAds"],
        ["PlayerInfo"] = ["Gold", "Gem", "Energy", "CurrentLevel", "CurrentCharacter", "TimeEnergy", "NumFreeGold", "OfflineGold", "TimeOfflineGold"],
        ["CharacterData"] = ["Id", "MainLevel", "SecondLevel", "CharacterLevel", "NumCard", "IsOpen"],
    };

    /// <summary>One member element: usually there, sometimes missing, doubled, nil or among strangers.</summary>
    private static Gen<XElement[]> Member(string name) => Gen.Frequency(
        (10, FieldText.Select(t => new[] { new XElement(name, t) })),
        (1, Gen.Const(Array.Empty<XElement>())),
        (1, Gen.Select(FieldText, FieldText, (a, b) => new[] { new XElement(name, a), new XElement(name, b) })),
        (1, Gen.Const(() => new[] { new XElement(name, new XAttribute(Xsi + "nil", "true")) })),
        (1, FieldText.Select(t => new[] { new XElement(name, t), new XElement("Unknown" + name, t) })));

    private static Gen<XElement> Record(string name, Gen<XElement[]>? extra = null)
    {
        var members = Fields[name].Select(Member).ToArray();
        var all = Gen.Select(members.Aggregate(Gen.Const(() => new List<XElement>()),
            (list, member) => Gen.Select(list, member, (l, m) => { l.AddRange(m); return l; })), extra ?? Gen.Const(Array.Empty<XElement>()),
            (l, e) => { l.AddRange(e); return l; });
        return all.Select(children => new XElement(name, children));
    }

    private static readonly Gen<XElement[]> HeroList = Gen.Frequency(
        (8, Record("CharacterData").Array[0, 8].Select(heroes => new[] { new XElement("ListCharacter", heroes) })),
        (1, Gen.Const(Array.Empty<XElement>())),
        (1, Gen.Const(() => new[] { new XElement("ListCharacter", new XElement("CharacterData", new XAttribute(Xsi + "nil", "true"))) })));

    /// <summary>Whole save texts in the shape the game writes, with any record or member missing, doubled or bad.</summary>
    private static readonly Gen<string> GeneratedSave =
        Gen.Select(Record("DataGame"), Record("SettingConfig"), Record("TutorialInfo"), Record("GameConfig"), Record("PlayerInfo", HeroList),
            Gen.Bool.Array[4], (root, settings, tutorial, config, player, keep) =>
            {
                XElement[] records = [settings, tutorial, config, player];
                for (var i = 0; i < records.Length; i++) if (keep[i] || i == 3) root.Add(records[i]);
                return new XDocument(root).ToString();
            });

    // A few of the game's own saves to damage, sound to begin with.
    private static readonly string[] SoundSaves = [SaveSerializer.Serialize(new DataGame()), SaveSerializer.Serialize(Progressed())];

    private static DataGame Progressed()
    {
        var data = new DataGame();
        var p = data.PlayerInfo;
        (p.Gold, p.Gem, p.Energy, p.CurrentLevel, p.CurrentCharacter, p.OfflineGold) = (98_765, 432, 17, 57, 2, 1500);
        foreach (var hero in p.ListCharacter) (hero.IsOpen, hero.MainLevel, hero.SecondLevel, hero.NumCard) = (true, 31, 12, 40);
        return data;
    }

    private static readonly Gen<string> Insertion = Gen.Frequency(
        (3, Gen.String[Gen.Char, 1, 8]),
        (2, Gen.OneOf("<", ">", "&", "</", "<Gold>", "</PlayerInfo>", "<!DOCTYPE x [<!ENTITY e \"e\">]>", "&e;", "\ud800", "\udc00", "\0", "]]>")));

    /// <summary>One edit of a text: a cut, a stray insertion, a doubled stretch, a changed character or the end lost.</summary>
    private static Gen<string> Mutate(string text) => Gen.Int[0, 4].SelectMany(kind => Gen.Int[0, text.Length].SelectMany(at =>
        Gen.Int[0, Math.Min(40, text.Length - at)].SelectMany(length => Insertion.Select(insert => kind switch
        {
            0 => text.Remove(at, length),
            1 => text.Insert(at, insert),
            2 => text.Insert(at, text.Substring(at, length)),
            3 => at < text.Length ? text.Remove(at, 1).Insert(at, insert[..1]) : text + insert,
            _ => text[..at],
        }))));

    internal static Gen<string> MutatedFrom(Gen<string> start) => start.SelectMany(text => Gen.Int[1, 4].SelectMany(edits =>
    {
        var gen = Gen.Const(text);
        for (var i = 0; i < edits; i++) gen = gen.SelectMany(Mutate);
        return gen;
    }));

    internal static readonly Gen<string> SaveText = Gen.Frequency(
        (4, GeneratedSave),
        (2, MutatedFrom(Gen.OneOf(SoundSaves))),
        (2, MutatedFrom(GeneratedSave)));

    [Fact]
    public void Any_stored_text_loads_without_throwing_or_hanging_into_a_playable_save_that_writes_back_unchanged()
    {
        var watch = new HangWatch(HangAfter);
        SaveText.Sample(text => watch.Run(text, () => LoadsPlayable(text)), iter: Cases, threads: 1,
            print: t => t.Length > 600 ? t[..600] + "…" : t);
    }

    private static void LoadsPlayable(string text)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Preference.DATA, text);
        DataGame loaded;
        using (TestHosts.Create(preferences: preferences))
        {
            var store = Preference.Instance;
            loaded = store.DataGame;
            AssertPlayable(loaded);
            store.SaveData();
        }

        // What the game wrote reads back as it was, with nothing left to mend.
        var repairs = new SaveRepairs();
        var again = SaveReader.Read(preferences.GetString(Preference.DATA), repairs, out var error);
        Assert.True(again != null, error);
        SaveRepair.Repair(again!, TestHosts.DefaultNow, repairs);
        Assert.False(repairs.Any, string.Join("; ", repairs.Lines));
        Assert.Equal(SaveSerializer.Serialize(loaded), SaveSerializer.Serialize(again));
    }

    internal static void AssertPlayable(DataGame data)
    {
        Assert.NotNull(data.SettingConfig);
        Assert.NotNull(data.TutorialInfo);
        Assert.True(float.IsFinite(data.GameConfig.TimeCanWatchAds) && data.GameConfig.TimeCanWatchAds >= 0);
        var p = data.PlayerInfo;
        Assert.True(p.Gold >= 0 && p.Gem >= 0 && p.Energy >= 0 && p.OfflineGold >= 0 && p.NumFreeGold >= 0);
        Assert.InRange(p.CurrentLevel, 0, SaveLimits.MaxCurrentLevel);
        Assert.Equal(MyConst.MAX_CHARACTER, p.ListCharacter.Length);
        for (var i = 0; i < p.ListCharacter.Length; i++)
        {
            var hero = p.ListCharacter[i];
            Assert.Equal(i, hero.Id);
            Assert.InRange(hero.MainLevel, 0, SaveLimits.MaxWeaponLevel);
            Assert.InRange(hero.SecondLevel, 0, SaveLimits.MaxWeaponLevel);
            Assert.InRange(hero.CharacterLevel, 0, SaveLimits.MaxRank);
            Assert.True(hero.NumCard >= 0);
        }
        Assert.True(p.ListCharacter[0].IsOpen);
        Assert.InRange(p.CurrentCharacter, 0, MyConst.MAX_CHARACTER - 1);
        Assert.True(p.ListCharacter[p.CurrentCharacter].IsOpen);
        Assert.True(p.TimeEnergy == 0 || SaveDateTime.FromBinary(p.TimeEnergy) != null);
        Assert.True(p.TimeOfflineGold == 0 || SaveDateTime.FromBinary(p.TimeOfflineGold) != null);
        Assert.True(data.DailyRewardLastTime == 0 || SaveDateTime.FromTicks(data.DailyRewardLastTime) != null);
    }

    /// <summary>
    /// Runs each case on a worker thread and fails the test, naming the text, when one runs far past any sound load
    /// (a loop that never ends), instead of leaving the suite to hang.
    /// </summary>
    internal sealed class HangWatch(TimeSpan limit)
    {
        public void Run(string text, Action load)
        {
            Exception? thrown = null;
            var worker = new Thread(() =>
            {
                try { load(); }
                catch (Exception e) { thrown = e; }
            }, 16 << 20) { IsBackground = true };
            var clock = Stopwatch.StartNew();
            worker.Start();
            if (!worker.Join(limit))
                throw new TimeoutException($"loading did not end within {limit.TotalSeconds} s ({clock.Elapsed}): {Escape(text)}");
            if (thrown != null) throw new InvalidOperationException($"{thrown.GetType().Name}: {thrown.Message}", thrown);
        }

        private static string Escape(string text)
        {
            var b = new StringBuilder();
            foreach (var c in text.Length > 400 ? text[..400] : text) b.Append(char.IsSurrogate(c) || char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
            return b.ToString();
        }
    }
}
