/*
 * Lays out the friends' dialog in code and hands its FriendsDialog component every control it
 * later drives. Create wraps Build in a template; Build makes the frame, sets the table source,
 * then fills two columns through CreateSide and JoinSide. Buttons call back into the dialog, while
 * the marks, rows, labels and address field are stored in its fields for OnShow and ShowFound to
 * update. The lists are matched by index there, so the order in which things are added here
 * matters.
 */
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Builds "Chơi với bạn bè": "Tạo bàn" (bets, difficulties, create) on the left, "Vào bàn" (the tables found, an address) on the right.</summary>
public static class FriendsDialogTemplate
{
    public const string BetCaption = "Mức cược";
    public const string ModeCaption = "Độ khó";
    public const string AddressCaption = "Hoặc gõ địa chỉ bàn (máy:cổng)";
    public const string GoCaption = "Vào";
    /// <summary>
    /// The 20 is only wording: the balance is checked by JoinGameHelper.CanPlay through the
    /// dialog's CanSit, so the two have to be kept in step.
    /// </summary>
    public const string EntryFormat = "Cần ít nhất 20 lần mức cược";
    static readonly Vector2 Size = new(1040, 580);
    const float LeftX = -265, RightX = 265;
    static readonly Color32 FieldColor = new(0, 0, 0, 130);

    /// <summary>
    /// The function is called inside the template's build step, so registering the template creates
    /// no table source and each dialog built asks for its own.
    /// </summary>
    public static Template<GameObject> Create(Func<IFoundTables?> tables) => new("FriendsDialog", parent => Build(parent, tables()));

    static GameObject Build(Transform? parent, IFoundTables? tables)
    {
        var dialog = DialogFrame.Create<FriendsDialog>(parent, "FriendsDialog", FriendsDialog.Title, Size);
        // Has to be set before OnShow, which starts the search through it; with null the dialog
        // still works but lists no tables.
        dialog.tables = tables;
        var p = dialog.panel!.transform;
        UiKit.Rect(p, "Divider", new Vector2(0, -30), new Vector2(2, Size.Y - 140), UiTheme.PanelBorder);
        CreateSide(UiKit.Node(p, "Create", new Vector2(LeftX, 0)).transform, dialog);
        JoinSide(UiKit.Node(p, "Join", new Vector2(RightX, 0)).transform, dialog);
        return dialog.gameObject;
    }

    /// <summary>
    /// Adds the marks in the order MarkBet and MarkMode look them up; another order would light the
    /// wrong choice.
    /// </summary>
    static void CreateSide(Transform side, FriendsDialog dialog)
    {
        Heading(side, "CreateHeading", FriendsDialog.CreateCaption);
        Caption(side, "BetCaption", BetCaption, 155);
        var bets = HomeSettings.RoomBets;
        var betSize = new Vector2(104, 46);
        for (int i = 0; i < bets.Count; i++)
        {
            long bet = bets[i];
            // Rows hold four bets and a shorter last row is centred by its own count. With six
            // bets, row 1 has two, at x -59 and 59, while row 0 runs from -177 to 177. A third row
            // would sit at y -15, on the difficulty caption, so eight bets is the most that fits.
            int row = i / 4, column = i % 4, inRow = Math.Min(4, bets.Count - row * 4);
            var at = new Vector2((column - (inRow - 1) / 2f) * (betSize.X + 14), 105 - row * 60);
            // The gold plate is 8 larger than the button, which leaves a rim of 4 on each side;
            // MarkBet shows only the plate whose index matches the bet in RoomBets.
            dialog.betMarks.Add(UiKit.Rect(side, "BetChosen " + bet, at, betSize + new Vector2(8, 8), UiTheme.Gold, 14).gameObject);
            UiKit.Button(side, "Bet " + bet, GameUtils.FormatCoins(bet), at, betSize, () => dialog.ChooseBet(bet), ButtonStyle.Secondary);
        }
        Caption(side, "ModeCaption", ModeCaption, -5);
        (string Caption, MBGame.GameMode Mode)[] modes =
        [
            (GameModeDialogTemplate.EasyCaption, MBGame.GameMode.Easy),
            (GameModeDialogTemplate.MediumCaption, MBGame.GameMode.Medium),
            (GameModeDialogTemplate.HardCaption, MBGame.GameMode.Hard),
        ];
        var modeSize = new Vector2(146, 46);
        for (int i = 0; i < modes.Length; i++)
        {
            var (caption, mode) = modes[i];
            var at = new Vector2((i - 1) * (modeSize.X + 12), -55);
            // MarkMode switches on index (int)mode - 1, so the modes array above must follow the
            // enum's order.
            dialog.modeMarks.Add(UiKit.Rect(side, "ModeChosen " + mode, at, modeSize + new Vector2(8, 8), UiTheme.Gold, 14).gameObject);
            UiKit.Button(side, "Mode " + mode, caption, at, modeSize, () => dialog.ChooseMode(mode), ButtonStyle.Secondary, UiTheme.SmallSize);
        }
        UiKit.Button(side, "CreateTable", FriendsDialog.CreateCaption, new Vector2(0, -145), new Vector2(260, 64), dialog.ClickCreate,
            ButtonStyle.Primary, UiTheme.TitleSize - 4).gameObject.AddComponent<FocusDefault>();
        UiKit.Text(side, "EntryHint", EntryFormat, new Vector2(0, -200), new Vector2(460, 28), UiTheme.SmallSize, UiTheme.MutedText);
    }

    static void JoinSide(Transform side, FriendsDialog dialog)
    {
        Heading(side, "JoinHeading", FriendsDialog.JoinCaption);
        var rowSize = new Vector2(460, 46);
        // Shares its space with the rows, which is why ShowFound hides it as soon as one table is
        // found.
        dialog.txtFound = UiKit.Text(side, "FoundNone", FriendsDialog.Looking, new Vector2(0, 105), new Vector2(460, 40), UiTheme.BodySize - 2,
            UiTheme.MutedText);
        for (int i = 0; i < FriendsDialog.VisibleRows; i++)
        {
            // Built without a caption or click handler: ShowFound gives both for the table the row
            // currently stands for.
            var row = UiKit.Button(side, "Found " + i, "", new Vector2(0, 155 - i * 54), rowSize, null, ButtonStyle.Secondary, UiTheme.BodySize - 2);
            // Needed for the first opening: ShowFound returns early when the found list equals the
            // empty one shown before, so it would not hide these rows itself.
            row.gameObject.SetActive(false);
            dialog.rows.Add(row);
        }
        Caption(side, "AddressCaption", AddressCaption, -60);
        var fieldSize = new Vector2(330, 46);
        var box = UiKit.Rect(side, "AddressField", new Vector2(-65, -110), fieldSize, FieldColor, 10);
        // The box must receive presses for the TextField on the same object to be clicked into.
        box.raycastTarget = true;
        box.outlineWidth = 2;
        box.outlineColor = UiTheme.PanelBorder;
        var field = box.gameObject.AddComponent<TextField>();
        field.label = UiKit.Text(box.transform, "Address", "", Vector2.Zero, fieldSize - new Vector2(16, 4), UiTheme.BodySize, UiTheme.BodyText,
            TextAnchor.MiddleLeft);
        // A long address stays on one line and shrinks, since the box is only one line high.
        field.label.wrap = false;
        field.label.shrinkToFit = true;
        // A typed or pasted piece is taken whole or refused whole: one disallowed character, or a
        // total above MaxLength, gives null. Whether the text really reads as host:port is checked
        // only on joining.
        field.accept = (text, typed) => text.Length + typed.Length <= TableAddress.MaxLength && typed.All(TableAddress.IsAllowed) ? text + typed : null;
        field.entered = _ => dialog.ClickJoinAddress();
        dialog.addressField = field;
        UiKit.Button(side, "JoinAddress", GoCaption, new Vector2(175, -110), new Vector2(110, 46), dialog.ClickJoinAddress, ButtonStyle.Primary);
        dialog.txtProblem = UiKit.Text(side, "Problem", "", new Vector2(0, -170), new Vector2(480, 56), UiTheme.SmallSize, FigureColours.Loss);
    }

    static void Heading(Transform side, string name, string text) =>
        UiKit.Text(side, name, text, new Vector2(0, 205), new Vector2(460, 40), UiTheme.BodySize + 2, UiTheme.TitleText, bold: true);

    static void Caption(Transform side, string name, string text, float y) =>
        UiKit.Text(side, name, text, new Vector2(0, y), new Vector2(460, 32), UiTheme.BodySize - 2, UiTheme.BodyText);
}
