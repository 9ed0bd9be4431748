/*
 * Lays out the settings dialog in code and gives each control its starting state. Build makes the
 * frame, hangs a left and a right column node on the panel and calls a helper for each row; the
 * theme thumbnails and the card preview it places itself. The helpers connect the controls to the
 * dialog's handlers, and the labels and gold marks that change later are kept in the dialog's
 * fields. Marks are found by their place in a list, so the order in which they are added must
 * match the index that SettingDialog works out for them.
 */
using System.Globalization;
using System.Numerics;
using MauBinh.Game.Coach;
using MauBinh.Game.Lang;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>
/// Builds the settings dialog: the sound and deck switches with their "Bật"/"Tắt" labels (the deck with a
/// few faces that follow it), the reveal speed, stronger computer players, the player's name and the theme thumbnails.
/// </summary>
public static class SettingDialogTemplate
{
    public const string Title = "Cài đặt";
    public const string FourColourCaption = "Bộ bài bốn màu";
    public const string SpeedCaption = "Tốc độ lật bài";
    public const string TextSizeCaption = "Cỡ chữ";
    public const string ReduceMotionCaption = "Giảm hiệu ứng";
    public const string LargePrintCaption = "Bộ bài chữ lớn";
    public const string VersionCaption = "Phiên bản {0}";
    /// <summary>
    /// Themes are numbered from 0, and the number serves as picture name (BG/0 to BG/2), as index
    /// into themeMarks and as the value given to OnClickThemes. Raising the count therefore needs a
    /// picture with the next number.
    /// </summary>
    public const int ThemeCount = 3;
    static readonly Vector2 PanelSize = new(1160, 660);
    static readonly Vector2 ThumbSize = new(160, 90);
    static readonly Vector2 PreviewCard = new(52, 72);
    // A♠, K♥, Q♦ and J♣: one card of each suit.
    static readonly int[] PreviewCards = [0, 51, 46, 41];
    // Two columns of rows: sound, deck, speed and computers on the left; text size and motion on the right.
    const float LeftColumn = -210, RightColumn = 450;
    /// <summary>
    /// Measured from the column node, not the panel: in the left column, at -210, captions centre
    /// on -440 of the panel, switches on -210 and state labels on -105.
    /// </summary>
    const float CaptionX = -230, SwitchX = 0, StateX = 105;

    public static Template<GameObject> Create() => new("SettingDialog", Build);

    static GameObject Build(Transform? parent)
    {
        var dialog = DialogFrame.Create<SettingDialog>(parent, "SettingDialog", Title, PanelSize);
        var panel = dialog.panel!.transform;
        // Its isMusic and isSound flags mean "switched off", which is why they are negated below
        // and why ClickMusic and ClickSound pass !isOn. Without a sound manager both switches
        // start on.
        var sound = SoundManager.Instance;
        var play = PlaySettingsStore.Load();

        // A new dialog shows the switches as they stand; afterwards only the dialog changes them.
        bool musicOn = !(sound?.isMusic ?? false), soundOn = !(sound?.isSound ?? false);
        // The deck the card manager is showing decides how the switch stands; the stored choice
        // counts only when there is no manager.
        bool fourColour = CardManager.Instance?.FourColourDeck ?? play.fourColourDeck;
        var left = UiKit.Node(panel, "Left", new Vector2(LeftColumn, 0)).transform;
        var right = UiKit.Node(panel, "Right", new Vector2(RightColumn, 0)).transform;
        dialog.txtMusic = SwitchRow(left, "Music", "Nhạc nền", 230, musicOn, dialog.ClickMusic, dialog.GetStringByBool(musicOn));
        dialog.txtSound = SwitchRow(left, "Sound", "Âm thanh", 168, soundOn, dialog.ClickSound, dialog.GetStringByBool(soundOn));
        dialog.txtFourColour = SwitchRow(left, "FourColour", FourColourCaption, 106, fourColour, dialog.ClickFourColour,
            dialog.GetStringByBool(fourColour));
        for (int i = 0; i < PreviewCards.Length; i++)
        {
            // Steps of 52 + 8 = 60 put the four cards at -320, -260, -200 and -140 in the right
            // column. The image starts without a sprite, and CardFaceImage is attached to supply
            // the face.
            var card = UiKit.Image(right, "Preview " + i, null, new Vector2(CaptionX - 90 + i * (PreviewCard.X + 8), -18), PreviewCard);
            card.preserveAspect = true;
            CardFaceImage.Attach(card, PreviewCards[i]);
        }
        SpeedRow(left, dialog, 44, play.Speed());
        dialog.txtStrong = SwitchRow(left, "StrongComputers", CoachSettings.Caption, -18, play.strongComputers, dialog.ClickStrongComputers,
            dialog.GetStringByBool(play.strongComputers));
        // Fills two of the 62-unit row steps, with the caption at 230 and the buttons at 168, so
        // the next switch comes at 106.
        TextSizeRow(right, dialog, 230, play.TextScale);
        bool largePrint = CardManager.Instance?.LargePrintDeck ?? play.largePrintDeck;
        dialog.txtLargePrint = SwitchRow(right, "LargePrint", LargePrintCaption, 106, largePrint, dialog.ClickLargePrint, dialog.GetStringByBool(largePrint));
        dialog.txtReduceMotion = SwitchRow(right, "ReduceMotion", ReduceMotionCaption, 44, play.reduceMotion, dialog.ClickReduceMotion,
            dialog.GetStringByBool(play.reduceMotion));

        NameRow(right, dialog, -80);
        LanguageRow(left, dialog, -80);

        UiKit.Text(panel, "ThemeCaption", "Hình nền", new Vector2(0, -140), new Vector2(300, 36), UiTheme.BodySize, UiTheme.BodyText);
        for (int i = 0; i < ThemeCount; i++)
        {
            // The lambda below needs its own copy: a for loop has one shared i, and every
            // thumbnail would otherwise choose theme 3, the value i has after the loop.
            int theme = i;
            // Centres the row on the panel: with three themes the steps of 190 give -190, 0 and
            // 190.
            var pos = new Vector2((i - (ThemeCount - 1) / 2f) * (ThumbSize.X + 30), -212);
            // Made before the frame and the picture so that it lies behind them. It is 12 larger
            // than the thumbnail and the frame 4 larger, which leaves a gold rim 4 wide on each
            // side.
            var mark = UiKit.Rect(panel, "Chosen " + i, pos, ThumbSize + new Vector2(12, 12), UiTheme.Gold, 8);
            dialog.themeMarks.Add(mark.gameObject);
            UiKit.Rect(panel, "Frame " + i, pos, ThumbSize + new Vector2(4, 4), UiTheme.PanelBorder, 4);
            var sprite = Resources.Load<Sprite>("BG/" + i.ToString(CultureInfo.InvariantCulture));
            var thumb = UiKit.Image(panel, "Theme " + i, sprite, pos, ThumbSize);
            thumb.raycastTarget = true;
            thumb.gameObject.AddComponent<Button>().onClick.AddListener(() => dialog.OnClickThemes(theme));
        }
        // Has to follow the loop, since marking goes through the marks already in the list and
        // hides all but the chosen one. Without a profile, theme 0 is marked.
        dialog.MarkTheme(UserProfile.Instance?.bg ?? 0);
        UiKit.Text(panel, "Version", Texts.T(VersionCaption, Platform.App.Application.version), new Vector2(0, -298),
            new Vector2(PanelSize.X - 80, 30), UiTheme.SmallSize, UiTheme.MutedText);
        return dialog.gameObject;
    }

    /// <summary>
    /// Returns the state label so that the caller can keep it in the dialog, whose handler rewrites
    /// it on each change. The starting text is passed separately from isOn, and the two must agree.
    /// </summary>
    static Label SwitchRow(Transform panel, string name, string caption, float y, bool isOn, Action<bool> onChanged, string state)
    {
        Caption(panel, name, caption, y);
        UiKit.Switch(panel, name + "Switch", new Vector2(SwitchX, y), isOn, onChanged);
        return UiKit.Text(panel, name + "State", state, new Vector2(StateX, y), new Vector2(100, 44), UiTheme.BodySize, UiTheme.TitleText, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>Three choices side by side, the chosen one framed in gold.</summary>
    static void SpeedRow(Transform panel, SettingDialog dialog, float y, RevealSpeed chosen)
    {
        Caption(panel, "Speed", SpeedCaption, y);
        (string Caption, RevealSpeed Speed, float X, float Width)[] choices =
        [
            (SettingDialog.SpeedNormal, RevealSpeed.Normal, -105, 150),
            (SettingDialog.SpeedFast, RevealSpeed.Fast, 30, 100),
            (SettingDialog.SpeedInstant, RevealSpeed.Instant, 150, 120),
        ];
        foreach (var (caption, speed, x, width) in choices)
        {
            var size = new Vector2(width, 46);
            var mark = UiKit.Rect(panel, "SpeedChosen " + caption, new Vector2(x, y), size + new Vector2(8, 8), UiTheme.Gold, 14);
            // MarkSpeed uses (int)speed as the index, so a choice's place in the array must equal
            // its enum value.
            dialog.speedMarks.Add(mark.gameObject);
            UiKit.Button(panel, caption, caption, new Vector2(x, y), size, () => dialog.ClickRevealSpeed(speed), ButtonStyle.Secondary);
        }
        dialog.MarkSpeed(chosen);
    }

    /// <summary>"Tên của bạn": the name typed in a field, a line under it for what the field refuses.</summary>
    static void NameRow(Transform panel, SettingDialog dialog, float y)
    {
        // Clear of the language buttons on its left.
        UiKit.Text(panel, "NameCaption", SettingDialog.NameCaption, new Vector2(CaptionX + 10, y), new Vector2(200, 44), UiTheme.BodySize,
            UiTheme.BodyText, TextAnchor.MiddleLeft);
        var size = new Vector2(210, 46);
        var x = SwitchX + 10;
        var box = UiKit.Rect(panel, "NameField", new Vector2(x, y), size, new Color32(0, 0, 0, 130), 10);
        box.raycastTarget = true;
        box.outlineWidth = 2;
        box.outlineColor = UiTheme.PanelBorder;
        var field = box.gameObject.AddComponent<TextField>();
        field.label = UiKit.Text(box.transform, "Name", "", Vector2.Zero, size - new Vector2(16, 4), UiTheme.BodySize, UiTheme.BodyText, TextAnchor.MiddleLeft);
        field.label.wrap = false;
        field.label.shrinkToFit = true;
        dialog.txtNameHint = UiKit.Text(panel, "NameHint", "", new Vector2(CaptionX + 125, y - 38), new Vector2(450, 26), UiTheme.SmallSize,
            UiTheme.MutedText);
        dialog.nameField = field;
        // Comes last because ShowName returns at once while nameField is null, and a hint is
        // dropped while txtNameHint is null.
        dialog.ShowName(PlayerName.Current());
    }

    /// <summary>"Ngôn ngữ / Language": each language by its own name, the current one framed in gold.</summary>
    static void LanguageRow(Transform panel, SettingDialog dialog, float y)
    {
        Caption(panel, "Language", GameLanguage.Caption, y);
        // Buttons centre on 60, 240 and so on. The second ends at 320, which is 110 on the panel,
        // and the name caption in the right column begins at 130, so a third language would run
        // into it.
        float x = 60;
        foreach (var language in Language.All)
        {
            const float width = 160;
            var size = new Vector2(width, 46);
            var mark = UiKit.Rect(panel, "LanguageChosen " + language.Code, new Vector2(x, y), size + new Vector2(8, 8), UiTheme.Gold, 14);
            // Added in the order of Language.All, where MarkLanguage looks up the index.
            dialog.languageMarks.Add(mark.gameObject);
            var choice = language;
            UiKit.Button(panel, "Language " + language.Code, language.Name, new Vector2(x, y), size, () => dialog.ClickLanguage(choice), ButtonStyle.Secondary);
            x += width + 20;
        }
        dialog.MarkLanguage(Texts.Current);
    }

    /// <summary>The text sizes side by side under their caption, the chosen one framed in gold.</summary>
    static void TextSizeRow(Transform panel, SettingDialog dialog, float y, float scale)
    {
        Caption(panel, "TextSize", TextSizeCaption, y);
        var size = new Vector2(74, 46);
        for (int i = 0; i < SettingDialog.TextSizes.Length; i++)
        {
            int percent = SettingDialog.TextSizes[i];
            string caption = percent.ToString(CultureInfo.InvariantCulture) + " %";
            var at = new Vector2(CaptionX - 80 + i * (size.X + 12), y - 62);
            var mark = UiKit.Rect(panel, "TextSizeChosen " + percent, at, size + new Vector2(8, 8), UiTheme.Gold, 14);
            dialog.textSizeMarks.Add(mark.gameObject);
            UiKit.Button(panel, "TextSize " + percent, caption, at, size, () => dialog.ClickTextSize(percent), ButtonStyle.Secondary, UiTheme.SmallSize);
        }
        // Rounded before the cast, which would cut a product just under a whole number down to the
        // percent below.
        int chosen = (int)MathF.Round(scale * 100);
        // A scale that is not on offer marks the nearest size, as 110 marks 100 (10 away, against
        // 15 for 125). Passed on unchanged it would give index -1 and leave no size marked.
        dialog.MarkTextSize(SettingDialog.TextSizes.Contains(chosen) ? chosen : SettingDialog.TextSizes.MinBy(p => Math.Abs(p - chosen)));
    }

    /// <summary>
    /// The box reaches from -345 to -115 in its column and the text starts at its left edge, so
    /// captions line up whatever their length.
    /// </summary>
    static void Caption(Transform panel, string name, string caption, float y) =>
        UiKit.Text(panel, name + "Caption", caption, new Vector2(CaptionX, y), new Vector2(230, 44), UiTheme.BodySize, UiTheme.BodyText, TextAnchor.MiddleLeft);
}
