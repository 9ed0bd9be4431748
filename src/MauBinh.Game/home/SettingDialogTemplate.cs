using System.Globalization;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Builds the settings dialog: two switches with their "Bật"/"Tắt" labels and the theme thumbnails.</summary>
public static class SettingDialogTemplate
{
    public const string Title = "Cài đặt";
    public const int ThemeCount = 3;
    static readonly Vector2 PanelSize = new(680, 480);
    static readonly Vector2 ThumbSize = new(160, 90);

    public static Template<GameObject> Create() => new("SettingDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<SettingDialog>(parent, "SettingDialog", Title, PanelSize);
        var panel = dialog.panel!.transform;
        var sound = SoundManager.Instance;

        // A new dialog shows the switches as they stand; afterwards only the dialog changes them.
        bool musicOn = !(sound?.isMusic ?? false), soundOn = !(sound?.isSound ?? false);
        dialog.txtMusic = SwitchRow(panel, "Music", "Nhạc nền", 110, musicOn, dialog.ClickMusic, dialog.GetStringByBool(musicOn));
        dialog.txtSound = SwitchRow(panel, "Sound", "Âm thanh", 30, soundOn, dialog.ClickSound, dialog.GetStringByBool(soundOn));

        UiKit.Text(panel, "ThemeCaption", "Hình nền", new Vector2(0, -50), new Vector2(PanelSize.X - 80, 40), UiTheme.BodySize, UiTheme.BodyText);
        for (int i = 0; i < ThemeCount; i++)
        {
            int theme = i;
            var pos = new Vector2((i - (ThemeCount - 1) / 2f) * (ThumbSize.X + 30), -135);
            var mark = UiKit.Rect(panel, "Chosen " + i, pos, ThumbSize + new Vector2(12, 12), UiTheme.Gold, 8);
            dialog.themeMarks.Add(mark.gameObject);
            UiKit.Rect(panel, "Frame " + i, pos, ThumbSize + new Vector2(4, 4), UiTheme.PanelBorder, 4);
            var sprite = Resources.Load<Sprite>("BG/" + i.ToString(CultureInfo.InvariantCulture));
            var thumb = UiKit.Image(panel, "Theme " + i, sprite, pos, ThumbSize);
            thumb.raycastTarget = true;
            thumb.gameObject.AddComponent<Button>().onClick.AddListener(() => dialog.OnClickThemes(theme));
        }
        dialog.MarkTheme(UserProfile.Instance?.bg ?? 0);
        return dialog.gameObject;
    }

    static Label SwitchRow(Transform panel, string name, string caption, float y, bool isOn, Action<bool> onChanged, string state)
    {
        UiKit.Text(panel, name + "Caption", caption, new Vector2(-150, y), new Vector2(240, 44), UiTheme.BodySize, UiTheme.BodyText, TextAnchor.MiddleLeft);
        UiKit.Switch(panel, name + "Switch", new Vector2(90, y), isOn, onChanged);
        return UiKit.Text(panel, name + "State", state, new Vector2(200, y), new Vector2(100, 44), UiTheme.BodySize, UiTheme.TitleText, TextAnchor.MiddleLeft, bold: true);
    }
}
