using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// A hero tile of the upgrade page's hero list: selection tick, skill level, card progress and a lock over locked
/// heroes. <see cref="Id"/> −1 marks a tile for a hero to come.
/// </summary>
public class HeroTile : BaseController
{
    private const float UnlockFadeTime = 0.3f;

    public int Id = -1;
    public Button? Button;
    public Image? ImageTick;
    public Text? TextLevel;
    public Slider? Slider;
    public Text? TextCurrentCard;
    public Image? ImageIcon;
    public CanvasGroup? Lock;

    private CharacterData? _characterData;
    private bool _unlocking;

    public bool IsUnlocking => _unlocking;

    public void SetDefault(bool tick) => ImageTick?.GameObject.SetActive(tick);

    public void SetInfo(CharacterData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _characterData = data;
        var open = data.IsOpen;
        if (Lock != null && !_unlocking)
        {
            Lock.GameObject.SetActive(!open);
            Lock.Alpha = 1f;
        }
        var need = data.NextCardUpgrade();
        if (TextLevel != null)
        {
            TextLevel.Content = string.Format(TextData.LEVEL, data.CharacterLevel + 1);
            TextLevel.GameObject.SetActive(open);
        }
        if (TextCurrentCard != null) TextCurrentCard.Content = $"{data.NumCard}/{need}";
        if (Slider != null)
        {
            Slider.Value = Math.Min((float)data.NumCard / need, 1f);
            Slider.GameObject.SetActive(open);
        }
        if (ImageIcon != null)
        {
            if (HeroPortraits.Head(data.Id) is { } head)
            {
                ImageIcon.Sprite = head;
                ImageIcon.Color = Color.White;
            }
            ImageIcon.Material = open ? Material.Normal : Material.GrayScale;
        }
    }

    /// <summary>Fades the lock away, then opens the hero and says so. A second start while it runs does nothing.</summary>
    public void StartUnlock()
    {
        if (_unlocking || _characterData is not { } data) return;
        _unlocking = true;
        GameController.AudioController?.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_UNLOCK);
        if (Lock == null)
        {
            FinishUnlock(data);
            return;
        }
        Host.Tweens.Kill(Lock);
        Lock.TweenFade(0f, UnlockFadeTime).OnComplete(() => FinishUnlock(data));
    }

    private void FinishUnlock(CharacterData data)
    {
        _unlocking = false;
        data.IsOpen = true;
        SetInfo(data);
        if (data.Id >= 0 && data.Id < TextData.CHAR_NAME.Length)
            Toast.ShowMessage(string.Format(TextData.UNLOCK_SUCCESS, TextData.CHAR_NAME[data.Id]));
    }
}
