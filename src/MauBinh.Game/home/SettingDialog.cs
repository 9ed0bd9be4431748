using MauBinh.Game.Boot;
using MauBinh.Game.Coach;
using MauBinh.Game.Lang;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Music and sound-effect switches, the four-colour deck, the reveal speed, stronger computer players, the text size,
/// reduced motion and the choice of background theme.</summary>
public sealed class SettingDialog : BaseDialog
{
    public const string On = "Bật";
    public const string Off = "Tắt";
    public const string SpeedNormal = "Bình thường";
    public const string SpeedFast = "Nhanh";
    public const string SpeedInstant = "Tức thì";

    public const string NameCaption = "Tên của bạn";
    public const string NameHint = "Bạn bè thấy tên này khi chơi cùng bàn";
    public const string NameRefused = "Tên chỉ gồm chữ, số, dấu cách và các dấu . - _";
    public const string NameTooLong = "Tên dài tối đa {0} ký tự";
    public const string NameEmpty = "Tên không được để trống: vẫn giữ tên cũ";
    public const string NameKept = "Đã lưu tên";

    /// <summary>"Tên của bạn": the player's name at a friends' table.</summary>
    public TextField? nameField;
    /// <summary>Under the name: what it is for, or why the last typing was refused.</summary>
    public Label? txtNameHint;
    public Label? txtMusic;
    public Label? txtSound;
    public Label? txtFourColour;
    public Label? txtStrong;
    public Label? txtReduceMotion;
    public Label? txtLargePrint;
    /// <summary>Marks the chosen text size; index into <see cref="TextSizes"/>.</summary>
    public List<GameObject> textSizeMarks = new();
    /// <summary>The text sizes offered, in percent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150, 175, 200];
    /// <summary>Marks the chosen theme; index = theme.</summary>
    public List<GameObject> themeMarks = new();
    /// <summary>Marks the chosen language; index as in <see cref="Language.All"/>.</summary>
    public List<GameObject> languageMarks = new();
    /// <summary>Marks the chosen reveal speed: 0 normal, 1 fast.</summary>
    public List<GameObject> speedMarks = new();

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

    /// <summary>The four-colour deck switch: stored, painted if it has not been yet, and shown at once.</summary>
    public void ClickFourColour(bool isOn)
    {
        if (txtFourColour is not null) txtFourColour.text = GetStringByBool(isOn);
        ChangeDeck(PlaySettingsStore.Update(s => s.fourColourDeck = isOn).Deck);
    }

    /// <summary>"Bộ bài chữ lớn": faces with big indices and suit signs, painted if they have not been yet, shown at once.</summary>
    public void ClickLargePrint(bool isOn)
    {
        if (txtLargePrint is not null) txtLargePrint.text = GetStringByBool(isOn);
        ChangeDeck(PlaySettingsStore.Update(s => s.largePrintDeck = isOn).Deck);
    }

    static void ChangeDeck(Art.DeckChoice deck)
    {
        GameContent.EnsureDeck(deck);
        CardManager.Instance?.SetDeck(deck);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    /// <summary>The reveal speed: "Bình thường", "Nhanh" (every wait halved) or "Tức thì" (the result at once).</summary>
    public void ClickRevealSpeed(RevealSpeed speed)
    {
        PlaySettingsStore.Update(s => s.SetRevealSpeed(speed));
        MarkSpeed(speed);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    /// <summary>"Máy chơi giỏi": the computer seats of the next games arrange with the suggestion.</summary>
    public void ClickStrongComputers(bool isOn)
    {
        if (txtStrong is not null) txtStrong.text = GetStringByBool(isOn);
        CoachSettings.StrongComputers = isOn;
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    /// <summary>
    /// "Ngôn ngữ / Language": stored and applied at once; the lobby is built again in the new language
    /// and this dialog opened again.
    /// </summary>
    public void ClickLanguage(Language language)
    {
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
        MarkLanguage(language);
        if (ReferenceEquals(language, Texts.Current)) return;
        GameLanguage.Choose(language);
        GameManager.Instance?.OnLoadScene(GameDefine.SCENE_HOME, new HomeEntry(OpenSettings: true));
    }

    /// <summary>"Cỡ chữ": the size of text and controls, stored and shown at once.</summary>
    public void ClickTextSize(int percent)
    {
        DisplaySettings.Update(s => s.textSize = percent);
        MarkTextSize(percent);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    /// <summary>"Giảm hiệu ứng": cards and panels appear in place from now on.</summary>
    public void ClickReduceMotion(bool isOn)
    {
        if (txtReduceMotion is not null) txtReduceMotion.text = GetStringByBool(isOn);
        DisplaySettings.Update(s => s.reduceMotion = isOn);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    public void OnClickThemes(int value)
    {
        UserProfile.Instance?.setBackgroundr(value);
        MarkTheme(value);
        SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
    }

    /// <summary>Shows <paramref name="name"/> in the field and wires the field's checks.</summary>
    internal void ShowName(string name)
    {
        if (nameField is null) return;
        nameField.Text = name;
        nameField.accept = (text, typed) => PlayerName.CanType(text, typed, out var next) ? next : null;
        nameField.refused = () => Hint(nameField.Text.Length + 1 > PlayerName.MaxLength
            ? Texts.T(NameTooLong, PlayerName.MaxLength) : Texts.T(NameRefused));
        nameField.changed = _ => Hint(Texts.T(NameHint));
        nameField.entered = KeepName;
        nameField.left = KeepName;
        Hint(Texts.T(NameHint));
    }

    /// <summary>Keeps the typed name (Enter, or the focus leaving the field); an empty one keeps the last name.</summary>
    public void KeepName(string typed)
    {
        if (nameField is null) return;
        string kept = PlayerName.Current();
        if (PlayerName.Clean(typed) is { } name)
        {
            if (name != kept) PlayerName.Keep(name);
            if (name != kept) Hint(Texts.T(NameKept));
            kept = name;
        }
        else Hint(Texts.T(NameEmpty));
        if (nameField.Text != kept) nameField.Text = kept;
    }

    void Hint(string text) => txtNameHint?.ShowAsTyped(text);

    public string GetStringByBool(bool isOn) => isOn ? On : Off;

    internal void MarkTheme(int value) => Mark(themeMarks, value);

    internal void MarkLanguage(Language language) => Mark(languageMarks, Language.All.ToList().IndexOf(language));

    internal void MarkSpeed(RevealSpeed speed) => Mark(speedMarks, (int)speed);

    internal void MarkTextSize(int percent) => Mark(textSizeMarks, Array.IndexOf(TextSizes, percent));

    static void Mark(List<GameObject> marks, int chosen)
    {
        for (int i = 0; i < marks.Count; i++) if (IsAlive(marks[i])) marks[i].SetActive(i == chosen);
    }
}
