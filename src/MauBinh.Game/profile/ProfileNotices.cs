using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Profile;

/// <summary>
/// Messages about the player's saved data, shown in the game's message box as soon as a scene is up and
/// the box is free, one after another. A message that another one replaces on screen before it was
/// closed is shown again afterwards. Lives beside the profile, across scenes.
/// </summary>
public sealed class ProfileNotices : Component
{
    public const string Title = "Thông báo";

    readonly LinkedList<string> waiting = new();
    readonly HashSet<string> toldOnce = new(StringComparer.Ordinal);
    string? onScreen;
    readonly SceneSettle settle = new();

    /// <summary>The messages not yet shown, first to show first.</summary>
    public IEnumerable<string> Waiting => waiting;

    public void Post(string message)
    {
        if (waiting.Contains(message) || onScreen == message) return;
        waiting.AddLast(message);
        Log.Info("PROFILE NOTICE: " + LogText.Escape(message));
    }

    /// <summary>Posts <paramref name="message"/> the first time in a run only.</summary>
    public void PostOnce(string message)
    {
        if (toldOnce.Add(message)) Post(message);
    }

    protected override void Update()
    {
        if (waiting.Count == 0 && onScreen is null) return;
        if (waiting.Count > 0) Time.WakeIn(0);
        if (settle.Ready() is not { } manager) return;

        var box = manager.messageBox;
        if (onScreen is not null)
        {
            if (box is { IsVisible: true } && box.txtMessage?.text == Texts.T(onScreen)) return;
            // Closed by the player, or put aside by another message: in that case it comes back later.
            if (box is { IsVisible: true }) waiting.AddFirst(onScreen);
            onScreen = null;
        }
        if (waiting.Count == 0 || box is { IsVisible: true }) return;
        string next = waiting.First!.Value;
        waiting.RemoveFirst();
        if (manager.ShowMessageBox(Title, next) is not null) onScreen = next;
    }

    /// <summary>The notices beside the profile, made on first need.</summary>
    public static ProfileNotices For(UserProfile profile) =>
        profile.GetComponent<ProfileNotices>() ?? profile.gameObject.AddComponent<ProfileNotices>();
}
