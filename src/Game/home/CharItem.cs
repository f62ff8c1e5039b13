using System.Globalization;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Home;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>A hero's tile: its icon, a padlock while locked, and once open its skill rank and card progress.</summary>
public class CharItem : BaseController
{
    public const float LockMoveTime = 0.3f;
    public const float LockGrowTime = 0.2f;
    public const float LockGrowScale = 1.5f;
    public const float LockTurnTime = 0.3f;
    public const float LockTurnAngle = -60f;
    public const float LockFadeTime = 0.3f;
    public const float LockFadeDelay = 0.3f;

    /// <summary>The hero shown; −1 marks a tile without a hero.</summary>
    public int Id = -1;
    /// <summary>None on a tile that only shows a hero.</summary>
    [Optional] public Button? Button;
    public Image? ImageTick;
    public Text? TextLevel;
    public Slider? Slider;
    public Text? TextCurrentCard;
    public Image? ImageIcon;
    /// <summary>The lock group, faded out by its canvas group when the hero unlocks.</summary>
    public CanvasGroup? Lock;
    public Image? ImageLock;

    private CharacterData? _characterData;
    private bool _unlocking;

    /// <summary>The record the tile shows, if any.</summary>
    public CharacterData? CharacterData => _characterData;

    /// <summary>Shows the selection mark exactly when <paramref name="tick"/>.</summary>
    public void SetDefault(bool tick) => ImageTick?.GameObject.SetActive(tick);

    public void SetInfo(CharacterData characterData)
    {
        ArgumentNullException.ThrowIfNull(characterData);
        _characterData = characterData;
        var open = characterData.IsOpen;
        // A running unlock keeps its lock until the fade ends.
        if (Lock != null && !_unlocking)
        {
            Lock.GameObject.SetActive(!open);
            if (!open) Lock.Alpha = 1f;
        }

        var need = characterData.NextCardUpgrade();
        if (TextLevel != null)
        {
            TextLevel.Content = string.Format(CultureInfo.InvariantCulture, TextData.LEVEL, characterData.CharacterLevel + 1);
            TextLevel.GameObject.SetActive(open);
        }
        if (TextCurrentCard != null)
            TextCurrentCard.Content = string.Create(CultureInfo.InvariantCulture, $"{characterData.NumCard}/{need}");
        if (Slider != null)
        {
            Slider.Value = Math.Min((float)characterData.NumCard / need, 1f);
            Slider.GameObject.SetActive(open);
        }
        if (ImageIcon != null)
        {
            if (HeroPortraits.Head(characterData.Id) is { } head)
            {
                ImageIcon.Sprite = head;
                ImageIcon.Color = Color.White;
            }
            ImageIcon.Material = open ? Material.Normal : Material.GrayScale;
        }
    }

    /// <summary>
    /// The padlock comes to the middle, grows and turns open, the lock fades, and the hero is open: the tile shows it
    /// and a toast says so. A tile without a padlock only fades its lock. A second start while it runs does nothing.
    /// </summary>
    public void StartUnlock()
    {
        if (_unlocking || _characterData == null) return;
        _unlocking = true;
        if (ImageLock?.Transform.Parent is not { } holder)
        {
            GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK);
            FadeLock();
            return;
        }
        var padlock = ImageLock.Transform;
        holder.TweenLocalMove(Vector3.Zero, LockMoveTime).OnComplete(() =>
        {
            GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK);
            holder.TweenScale(LockGrowScale, LockGrowTime);
            padlock.TweenLocalRotate(LockTurnAngle, LockTurnTime).OnComplete(FadeLock);
        });
    }

    private void FadeLock()
    {
        if (Lock == null) { Opened(); return; }
        Lock.TweenFade(0f, LockFadeTime).SetDelay(LockFadeDelay).OnComplete(Opened);
    }

    private void Opened()
    {
        _unlocking = false;
        if (_characterData is not { } data) return;
        data.IsOpen = true;
        Preference.Instance.MarkChanged();
        SetInfo(data);
        var names = TextData.CHAR_NAME;
        var name = data.Id >= 0 && data.Id < names.Length ? names[data.Id] : "";
        Toast.ShowMessage(string.Format(CultureInfo.InvariantCulture, TextData.UNLOCK_SUCCESS, name));
    }
}
