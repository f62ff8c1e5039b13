/*
 * Checks the XML text form of the save: what the game writes to disk must load back unchanged,
 * numbers and dates must have a fixed textual form, and the reader must accept several XML
 * preambles. FillEveryMember supplies the sample tree for the first two tests. The disk test runs
 * two hosts one after the other over the same folder and reaches the save through the static
 * Preference.Instance, so the tree is filled only once a host exists. The reader tests hand text
 * straight to SaveReader.Read and need no host.
 */
using System.Xml.Linq;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class SaveShapeTests
{
    /// <summary>A tree in which every member differs from its default.</summary>
    private static void FillEveryMember(DataGame data)
    {
        data.TimeUnlimitedEnergy = 638_700_000_000_000_000;
        data.SettingConfig.IsMusic = false;
        data.SettingConfig.IsSound = false;
        data.SettingConfig.IsVibrate = false;
        data.TutorialInfo.FirstSecondChance = false;
        data.TutorialInfo.FirstX3Coin = false;
        data.TutorialInfo.FirstUpgrade = true;
        // 0.1 has no exact binary form, so it shows whether the float is written as its shortest
        // text; widened to double it would print as 0.10000000149011612.
        data.GameConfig.TimeCanWatchAds = 0.1f;
        var player = data.PlayerInfo;
        (player.Gold, player.Gem, player.Energy) = (int.MaxValue, 17, 123);
        (player.CurrentLevel, player.CurrentCharacter, player.NumFreeGold, player.OfflineGold) = (57, 2, 0, 2999);
        player.TimeEnergy = SaveDateTime.ToBinary(new DateTime(2025, 3, 14, 23, 59, 58, DateTimeKind.Local));
        player.TimeOfflineGold = SaveDateTime.ToBinary(new DateTime(2025, 3, 15, 10, 0, 0, 7, DateTimeKind.Local));
        // Values depend on the index so that swapped or dropped entries show up: index 3 gets
        // levels 13 and 23, character level 3, 21 cards and stays closed.
        for (var i = 0; i < player.ListCharacter.Length; i++)
        {
            var hero = player.ListCharacter[i];
            (hero.MainLevel, hero.SecondLevel, hero.CharacterLevel, hero.NumCard, hero.IsOpen) = (i + 10, i + 20, i % 5, 7 * i, i % 2 == 0);
        }
        data.DailyRewardLastTime = new DateTime(2025, 3, 15, 9, 30, 0, DateTimeKind.Local).Ticks;
    }

    [Fact]
    public void A_save_the_game_wrote_to_disk_reads_back_member_for_member()
    {
        using var folder = new TempFolder();
        string written;
        // This host is disposed before the second one starts, and each gets its own
        // FilePreferences, so the second can learn the values only from the folder.
        using (var first = TestHosts.Create(preferences: new FilePreferences(folder.Path), dataPath: folder.Path))
        {
            FillEveryMember(Preference.Instance.DataGame);
            Preference.Instance.SaveData();
            written = SaveSerializer.Serialize(Preference.Instance.DataGame);
        }

        using var second = TestHosts.Create(preferences: new FilePreferences(folder.Path), dataPath: folder.Path);
        var data = Preference.Instance.DataGame;

        Assert.Equal(written, SaveSerializer.Serialize(data));
        Assert.Equal(0.1f, data.GameConfig.TimeCanWatchAds);
        Assert.Equal((int.MaxValue, 17, 123, 2999), (data.PlayerInfo.Gold, data.PlayerInfo.Gem, data.PlayerInfo.Energy, data.PlayerInfo.OfflineGold));
        // DateTime equality compares ticks and ignores Kind, so the expected value names none; the
        // 7 milliseconds show that precision below a second survives.
        Assert.Equal(new DateTime(2025, 3, 15, 10, 0, 0, 7), SaveDateTime.FromBinary(data.PlayerInfo.TimeOfflineGold));
        Assert.Equal(new DateTime(2025, 3, 15, 9, 30, 0), SaveDateTime.FromTicks(data.DailyRewardLastTime));
        Assert.Equal([true, false, true, false, true], data.PlayerInfo.ListCharacter.Select(h => h.IsOpen));
        Assert.Empty(Directory.GetFiles(folder.Path, "save-unreadable-*"));
    }

    [Fact]
    public void Floats_are_written_in_their_shortest_form_and_dates_as_signed_decimals()
    {
        var data = new DataGame();
        FillEveryMember(data);

        var root = XDocument.Parse(SaveSerializer.Serialize(data)).Root!;

        Assert.Equal("0.1", root.Element("GameConfig")!.Element("TimeCanWatchAds")!.Value);
        var player = root.Element("PlayerInfo")!;
        // The binary form of a local DateTime has its top bit set, which makes the signed number
        // negative; DailyRewardLastTime holds plain ticks and stays positive.
        Assert.Matches("^-[0-9]+$", player.Element("TimeEnergy")!.Value);
        Assert.Matches("^-[0-9]+$", player.Element("TimeOfflineGold")!.Value);
        Assert.Equal(data.DailyRewardLastTime.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Element("DailyRewardLastTime")!.Value);
        Assert.Equal("2147483647", player.Element("Gold")!.Value);
    }

    public static TheoryData<string, string> Preambles => new()
    {
        { "as written", "<?xml version=\"1.0\" encoding=\"utf-16\"?>" },
        { "another encoding label", "<?xml version=\"1.0\" encoding=\"utf-8\"?>" },
        { "no declaration", "" },
        { "a line break before the declaration", "\r\n<?xml version=\"1.0\" encoding=\"utf-16\"?>" },
        { "spaces and a byte-order mark", "\uFEFF  \n<?xml version=\"1.0\" encoding=\"utf-8\"?>" },
        { "XML 1.1 declared", "<?xml version=\"1.1\" encoding=\"utf-8\"?>" },
        { "single quotes", "<?xml version='1.0'?>" },
    };

    [Fact]
    public void A_declared_version_the_reader_cannot_read_is_refused_with_the_reason()
    {
        var data = SaveReader.Read("<?xml version=\"2.0\"?><DataGame/>", new SaveRepairs(), out var error);

        Assert.Null(data);
        Assert.Contains("'2.0'", error, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Preambles))]
    public void Reading_depends_neither_on_the_declaration_nor_on_the_namespaces(string name, string declaration)
    {
        var text = declaration + "<DataGame><PlayerInfo><Gold>1234</Gold></PlayerInfo><DailyRewardLastTime>5</DailyRewardLastTime></DataGame>";

        var data = SaveReader.Read(text, new SaveRepairs(), out var error);

        Assert.True(data is not null, $"{name}: {error}");
        Assert.Equal((1234, 5L), (data.PlayerInfo.Gold, data.DailyRewardLastTime));
        // The text lists no characters, yet the array must still have its five entries, because
        // other code indexes it by hero.
        Assert.Equal(5, data.PlayerInfo.ListCharacter.Length);
    }
}
