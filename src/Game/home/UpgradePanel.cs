using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The upgrade page: the hero list, where the hero of the next battle is chosen and heroes that met their stage
/// requirement unlock, the current hero's name and weapon rows, and the button to its detail dialog.
/// </summary>
public class UpgradePanel : GameState
{
    private const float InfoPulseScale = 1.15f;
    private const float InfoPulseTime = 0.25f;

    public HeroDetail? HeroDetail;
    public CharItem?[] ListCharItems = [];
    public Text? TextName;
    public Button? ButtonInfo;

    private static PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;

    /// <summary>Before the first frame in which the page runs: wires the tiles and the info button.</summary>
    protected override void Start()
    {
        for (var i = 0; i < ListCharItems.Length; i++)
        {
            var index = i;
            ListCharItems[i]?.Button?.OnClick.AddListener(() => OnClickTile(index));
        }
        ButtonInfo?.OnClick.AddListener(() => ShowDetail(CurrentRecord()));
    }

    public override void Open()
    {
        CheckLockHero();
        base.Open();
        RefreshData();
        MainScreenLinks.HideUpgradeWarning();
    }

    public void RefreshData()
    {
        var current = CurrentRecord();
        ShowName(current);
        if (current != null) HeroDetail?.SetInfo(current);
        SetDefault(Player.CurrentCharacter);
        foreach (var tile in ListCharItems)
            if (tile != null && Record(tile.Id) is { } record) tile.SetInfo(record);
    }

    /// <summary>Starts the unlock of every locked hero whose stage requirement the player has passed.</summary>
    public void CheckLockHero()
    {
        var heroes = Player.ListCharacter;
        for (var i = 0; i < heroes.Length && i < ListCharItems.Length; i++)
        {
            if (!heroes[i].IsUnlockable(Player.CurrentLevel) || ListCharItems[i] is not { } tile) continue;
            // The tile may not have been filled yet when the page opens for the first time.
            tile.SetInfo(heroes[i]);
            tile.StartUnlock();
        }
    }

    /// <summary>Ticks tile <paramref name="id"/> only and gives the info button a short pulse.</summary>
    public void SetDefault(int id)
    {
        for (var i = 0; i < ListCharItems.Length; i++) ListCharItems[i]?.SetDefault(i == id);
        if (ButtonInfo == null) return;
        var t = ButtonInfo.Transform;
        Host.Tweens.Kill(t);
        t.LocalScale = System.Numerics.Vector3.One;
        t.TweenScale(InfoPulseScale, InfoPulseTime).SetLoops(2, LoopType.Yoyo);
    }

    public void OnClickTile(int index)
    {
        if (index < 0 || index >= ListCharItems.Length || ListCharItems[index] is not { } tile) return;
        if (Record(tile.Id) is not { } record)
        {
            Toast.ShowMessage(TextData.COMING_SOON);
            return;
        }
        if (!record.IsOpen)
        {
            Toast.ShowMessage(string.Format(TextData.STAGE_REQUIRE, record.StageRequire() + 1));
            return;
        }
        if (record.Id == Player.CurrentCharacter)
        {
            ShowDetail(record);
            return;
        }
        Player.CurrentCharacter = record.Id;
        Preference.Instance.MarkChanged();
        ShowName(record);
        HeroDetail?.SetInfo(record);
        SetDefault(index);
    }

    private void ShowName(CharacterData? record)
    {
        if (TextName == null || record == null) return;
        var names = TextData.CHAR_NAME;
        TextName.Content = string.Format(TextData.NAMEWEAPON, record.Id < names.Length ? names[record.Id] : "");
    }

    private static void ShowDetail(CharacterData? record)
    {
        if (record != null) GameController.DialogManager?.DialogHeroDetail?.Show(record);
    }

    private static CharacterData? CurrentRecord() => Record(Player.CurrentCharacter);

    /// <summary>The save record of hero <paramref name="id"/>; none for −1 or an index the save does not hold.</summary>
    private static CharacterData? Record(int id)
    {
        var heroes = Player.ListCharacter;
        return id >= 0 && id < heroes.Length ? heroes[id] : null;
    }
}
