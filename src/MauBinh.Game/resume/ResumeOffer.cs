using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Resume;

/// <summary>
/// A game found still being arranged at launch, offered back once a scene is up and the message box is free:
/// Có takes it up again at its table, Không settles it now with the cards as they lie. A game is never dropped
/// unanswered: a new deal before an answer settles it first. Lives beside the profile, across scenes.
/// </summary>
public sealed class ResumeOffer : Component
{
    public const string Title = "Ván đang chơi";
    public const string Question = "Tiếp tục ván đang chơi?";
    public const string Message = "Tiếp tục ván đang chơi?\nCó: chơi tiếp với bài, cách xếp và thời gian còn lại.\nKhông: tính ván ngay với bài đang xếp.";
    public const string FormatResult = "Ván đang chơi lần trước đã được tính với bài đã xếp: {0} chi, {1} Xu.";

    GameInPlay? held;
    MessageBox? shown;
    readonly SceneSettle settle = new();

    /// <summary>The game waiting for an answer, if any.</summary>
    public GameInPlay? Held => held;

    /// <summary>The run's offer, if one was made.</summary>
    public static ResumeOffer? Current => UserProfile.Recorded?.GetComponent<ResumeOffer>();

    public static ResumeOffer For(UserProfile profile) =>
        profile.GetComponent<ResumeOffer>() ?? profile.gameObject.AddComponent<ResumeOffer>();

    public void Hold(GameInPlay game)
    {
        held = game;
        Log.Info("GAME IN PLAY: offered back (" + game.Id + ")");
    }

    /// <summary>Takes the held game up again at its table.</summary>
    public void Continue()
    {
        if (held is not { } game) return;
        held = null;
        GameManager.Instance?.OnLoadScene(GameDefine.SCENE_GAME, TableEntry.ToResume(game));
    }

    /// <summary>Settles the held game now, as it lies, and tells the result.</summary>
    public void SettleNow()
    {
        if (held is not { } game) return;
        held = null;
        Tell(StoredGameSettlement.Pay(game));
    }

    /// <summary>Settles a game still waiting for an answer (a new deal is starting).</summary>
    public static void SettleHeld()
    {
        var offer = Current;
        if (offer?.held is null) return;
        if (offer.shown is { IsVisible: true } box && box.txtMessage?.text == Message) box.gameObject.SetActive(false);
        offer.SettleNow();
    }

    /// <summary>Tells the player what a game settled without them made.</summary>
    public static void Tell(StoredGameSettlement.Outcome outcome)
    {
        if (UserProfile.Recorded is not { } profile) return;
        ProfileNotices.For(profile).Post(ResultText(outcome));
    }

    public static string ResultText(StoredGameSettlement.Outcome outcome) => Texts.T(FormatResult, GameUtils.GetStringPoint(outcome.Points),
        (outcome.Coins < 0 ? "-" : "+") + GameUtils.FormatMoney(Math.Abs(outcome.Coins)));

    protected override void Update()
    {
        if (held is null) return;
        Time.WakeIn(0); // a window waiting for events still shows the offer at once
        if (settle.Ready() is not { } manager) return;
        var box = manager.messageBox;
        if (box is { IsVisible: true }) return; // ours, waiting for an answer, or another message first
        shown = manager.ShowMessageBox(Title, Message);
        // Settling as it lies cannot be undone: the keys answer "Có", play on.
        shown?.SetEvent(Continue, SettleNow, safeIsYes: true);
    }

}
