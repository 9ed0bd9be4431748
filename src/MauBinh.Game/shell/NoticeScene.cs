using MauBinh.Platform.Localization;
using System.Numerics;
using MauBinh.Game.Boot;
using MauBinh.Game.UI;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Shell;

/// <summary>What a launch that cannot go on tells the player before it ends.</summary>
public sealed record NoticeEntry(string Title, string Message);

/// <summary>
/// The "Notice" scene: the game's background and title under one message box; closing the box (OK, Enter, Esc)
/// ends the run. A launch that cannot use its data folder shows it instead of the lobby.
/// </summary>
public static class NoticeScene
{
    public const string Name = "Notice";
    public const string Title = "Không mở được game";

    public static void Register() => Engine.Current.Scenes.Register(Name, data => Build(data as NoticeEntry));

    /// <summary>The game is already running on the same data folder.</summary>
    public static NoticeEntry AlreadyRunning(string folder) => new(Title,
        Texts.T("Mậu Binh đang chạy trong một cửa sổ khác với cùng thư mục dữ liệu:\n{0}\nHãy chơi tiếp ở cửa sổ đó. Cửa sổ này sẽ đóng lại.", folder));

    /// <summary>The data folder cannot be used: <paramref name="why"/> in the system's words.</summary>
    public static NoticeEntry FolderUnusable(string folder, string why) => new(Title,
        Texts.T("Không dùng được thư mục dữ liệu:\n{0}\n{1}\nHãy kiểm tra thư mục rồi mở lại game.", folder, why));

    static void Build(NoticeEntry? entry)
    {
        var root = UiKit.CreateRoot("Notice").transform;
        UiKit.Rect(root, "Background", Vector2.Zero, new Vector2(UiKit.ReferenceWidth, UiKit.ReferenceHeight), new Color32(14, 60, 38));
        UiKit.Text(root, "GameTitle", "Mậu Binh", new Vector2(0, 260), new Vector2(900, 120), 96, UiTheme.TitleText, bold: true).shadow = true;
        var manager = RunObjects.Place<GameManager>();
        var box = manager.ShowMessageBox(entry?.Title ?? Title, entry?.Message ?? "");
        box?.SetEvent(Application.Quit);
    }
}
