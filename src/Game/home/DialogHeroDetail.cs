using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The hero detail dialog: the hero's tile, figure, rarity and skill text, the skill's statistics at its rank, and
/// the rank-up paid with hero cards and gems while the rank is below the highest.
/// </summary>
public class DialogHeroDetail : Popup
{
    /// <summary>
    /// Sizes the three row arrays and bounds the loop in ShowRows, so a skill row past the third is
    /// not displayed.
    /// </summary>
    public const int StatRows = 3;
    /// <summary>The highest skill rank a hero can reach.</summary>
    public const int MaxRank = SaveLimits.MaxRank;

    public Button? ButtonClose;
    public Text? TextName;
    public CharItem? CharItem;
    public SkeletonGraphic? ImageChar;
    public Text? TextRarity;
    public Text? TextSkill;
    /// <summary>
    /// This array and the next two run in parallel: index k in each belongs to the same row.
    /// </summary>
    public Image?[] ImagePropertyIcon = new Image?[StatRows];
    public Text?[] TextProperty = new Text?[StatRows];
    public Text?[] TextPropertyValue = new Text?[StatRows];

    public Color CommonColor = Color.White;
    public Color RareColor = Color.White;
    public Color EpicColor = Color.White;

    public Sprite? SDamage;
    public Sprite? SDuration;
    public Sprite? SCoolDown;
    public Sprite? SChance;
    public Sprite? SNumArrow;
    public Sprite? SSlowRate;

    public Image? ImageArrow;
    public Button? ButtonUpgrade;
    public Image? ImageUpgrade;

    /// <summary>The heroes' weapons the rows are read from, given by the dialog's builder.</summary>
    public IHeroArsenal? Arsenal;

    private CharacterData? _characterData;

    public override bool ClosesOnEscape => true;

    public CharacterData? CharacterData => _characterData;

    /// <summary>Once, the first time the dialog is active: wires the close and rank-up buttons.</summary>
    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.OnClick.AddListener(Hide);
        ButtonUpgrade?.OnClick.AddListener(OnUpgrade);
    }

    public void Show(CharacterData data)
    {
        base.Show();
        SetInfo(data);
    }

    public void SetInfo(CharacterData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _characterData = data;
        var id = data.Id;
        var rank = data.CharacterLevel;
        CharItem?.SetInfo(data);
        if (TextName != null) TextName.Content = Pick(TextData.CHAR_NAME, id);
        if (ImageChar != null && HeroPortraits.Skeleton(id) is { } rig) SetSkeletonDataAsset(ImageChar, rig);
        if (TextSkill != null) TextSkill.Content = Pick(TextData.CHAR_SKILL, id);

        var rarity = HeroSkillSheet.Rarity(id);
        var colour = rarity switch { HeroRarity.Rare => RareColor, HeroRarity.Epic => EpicColor, _ => CommonColor };
        if (TextRarity != null)
        {
            TextRarity.Content = HeroSkillSheet.RarityText(rarity);
            TextRarity.Color = colour;
        }
        if (TextSkill != null) TextSkill.Color = colour;
        ShowRows(HeroSkillSheet.Rows(id, rank, Arsenal));

        if (ImageArrow != null) HeroDetail.RestArrow(ImageArrow.Transform);
        if (rank >= MaxRank)
        {
            ButtonUpgrade?.GameObject.SetActive(false);
            return;
        }
        ButtonUpgrade?.GameObject.SetActive(true);
        var enough = data.NumCard >= data.NextCardUpgrade();
        if (ImageUpgrade != null) ImageUpgrade.Material = enough ? Material.Normal : Material.GrayScale;
        if (enough && ImageArrow != null) HeroDetail.BobArrow(ImageArrow.Transform);
    }

    /// <summary>One skill rank for the hero's cards and gems; too few cards or gems are said in a toast and change nothing.</summary>
    public void OnUpgrade()
    {
        if (_characterData is not { } data || data.CharacterLevel >= MaxRank) return;
        if (data.NumCard < data.NextCardUpgrade())
        {
            Toast.ShowMessage(string.Format(TextData.NOT_ENOUGH_CARD, data.NextCardUpgrade()));
            return;
        }
        // Comes after the card check because a successful purchase spends the gems; nothing after
        // it can refuse the rank.
        if (GameController is not { } game || !game.Purchase(byGold: false, data.GemUpgradeChar())) return;

        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_UPGRADE_RANK);
        // Takes the cards of the rank being left: rank 1 with 25 cards pays 20 and becomes rank 2
        // with 5.
        data.UpgradeLevel();
        Preference.Instance.MarkChanged();
        SetInfo(data);
        MainScreenLinks.UpgradePanel?.RefreshData();
        Toast.ShowMessage(TextData.UPGRADE_SUCCESS);
        GameController.AnalyticsController?.LogEvent("upgrade-skill-hero-" + data.Id);
    }

    private void ShowRows(SkillRow[] rows)
    {
        // Runs over all the row slots rather than the rows given, so slots left over from a hero
        // with more statistics get hidden.
        for (var k = 0; k < StatRows; k++)
        {
            var shown = k < rows.Length;
            var icon = ImagePropertyIcon.ElementAtOrDefault(k);
            // A hidden row is its icon's parent, which holds the label and the value too.
            if (icon?.Transform.Parent is { } row) row.GameObject.SetActive(shown);
            if (!shown) continue;
            var r = rows[k];
            if (icon != null) icon.Sprite = IconOf(r.Stat);
            if (TextProperty.ElementAtOrDefault(k) is { } label) label.Content = r.Label;
            if (TextPropertyValue.ElementAtOrDefault(k) is { } value) value.Content = r.Value;
        }
    }

    /// <summary>
    /// A stat without its own arm gets the slow-rate icon, so a new one needs an arm here.
    /// </summary>
    private Sprite? IconOf(SkillStat stat) => stat switch
    {
        SkillStat.Damage => SDamage,
        SkillStat.Duration => SDuration,
        SkillStat.CoolDown => SCoolDown,
        SkillStat.Chance => SChance,
        SkillStat.NumArrow => SNumArrow,
        _ => SSlowRate,
    };

    /// <summary>
    /// An id outside the table gives an empty text instead of throwing.
    /// </summary>
    private static string Pick(string[] texts, int id) => id >= 0 && id < texts.Length ? texts[id] : "";
}
