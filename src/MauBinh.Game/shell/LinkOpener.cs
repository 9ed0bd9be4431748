using MauBinh.Platform.App;

namespace MauBinh.Game.Shell;

/// <summary>Opens a web address for the player, and tells the player on screen when it cannot be opened.</summary>
public static class LinkOpener
{
    public const string FailureTitle = "Thông báo";
    public const string FailureText = "Không mở được liên kết này trên máy của bạn.";

    public static bool Open(string? url)
    {
        if (Application.OpenURL(url)) return true;
        GameManager.Instance?.ShowMessageBox(FailureTitle, FailureText);
        return false;
    }
}
