using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Music and sound-effect switches and the choice of background theme.</summary>
public sealed class SettingDialog : BaseDialog
{
    public const string On = "Bật";
    public const string Off = "Tắt";

    public Label? txtMusic;
    public Label? txtSound;
    /// <summary>Marks the chosen theme; index = theme.</summary>
    public List<GameObject> themeMarks = new();

    public void ClickSound(bool isOn)
    {
        if (txtSound is not null) txtSound.text = GetStringByBool(isOn);
        SoundManager.Instance?.OnChangeSettingSound(!isOn);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    public void ClickMusic(bool isOn)
    {
        if (txtMusic is not null) txtMusic.text = GetStringByBool(isOn);
        SoundManager.Instance?.OnChangeSettingMusic(!isOn);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    public void OnClickThemes(int value)
    {
        UserProfile.Instance?.setBackgroundr(value);
        MarkTheme(value);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    public string GetStringByBool(bool isOn) => isOn ? On : Off;

    internal void MarkTheme(int value)
    {
        for (int i = 0; i < themeMarks.Count; i++) if (IsAlive(themeMarks[i])) themeMarks[i].SetActive(i == value);
    }
}
