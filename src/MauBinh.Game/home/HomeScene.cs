using MauBinh.Platform.Localization;
using System.Globalization;
using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Ads;
using MauBinh.Platform.App;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Home;

/// <summary>The lobby's controller: starts the ads, offers the daily reward, and opens the dialogs.</summary>
public sealed class HomeScene : BaseScene
{
    public const string RoomDialogPath = "GUI/Dialogs/Room/RoomDialog";
    public const string SettingDialogPath = "GUI/Dialogs/Setting/SettingDialog";
    public const string RuleDialogPath = "GUI/Dialogs/Rule/RuleDialog";
    public const string PrivacyDialogPath = "GUI/Dialogs/Privacy/PrivacyDialog";
    public const string DailyRewardTitle = "Phần thưởng hàng ngày!";

    /// <summary>Opens the settings at the scene's first frame (the lobby built again in another language).</summary>
    public bool openSettings;

    public override void OnParseData()
    {
        if (openSettings) GameManager.Instance?.ShowDialog<SettingDialog>(SettingDialogPath, null);
        MobileAds.Initialize(_ => { });
        RewardAdmob.Instance?.StartRewardAds();

        var profile = UserProfile.Instance;
        if (profile is null) return;
        profile.RecountDailyRewardOnNewDay();
        var daily = profile.user.userDaily;
        Log.Info("DAILY REWARD: " + daily.IsReward);
        if (daily.IsReward) return;
        // The reward waits for a store that takes the coins (the player is told why by the profile's notice).
        if (!UnstoredCoins.TryStore()) return;

        long amount = DailyRewardAmount.For(daily.DayStreak);
        var box = GameManager.Instance?.ShowMessageBox(DailyRewardTitle,
            Texts.T("Bạn nhận được {0} Xu", GameUtils.FormatCoins(amount)));
        box?.SetEvent(() =>
        {
            profile.addMoney(amount);
            profile.RewardDaily();
        });
    }

    public void ClickJoinGame()
    {
        Click();
        GameManager.Instance?.ShowDialog<RoomDialog>(RoomDialogPath, null);
    }

    /// <summary>"Chơi với bạn bè": host a table or join one on the local network.</summary>
    public void ClickFriends()
    {
        Click();
        GameManager.Instance?.ShowDialog<FriendsDialog>(FriendsDialog.Path, null);
    }

    public void ClickSetting()
    {
        Click();
        GameManager.Instance?.ShowDialog<SettingDialog>(SettingDialogPath, null);
    }

    public void ClickRule()
    {
        Click();
        GameManager.Instance?.ShowDialog<BaseDialog>(RuleDialogPath, null);
    }

    /// <summary>The privacy notice is the game's own dialog: an offline game has no page to send the player to.</summary>
    public void ClickPolicy()
    {
        Click();
        GameManager.Instance?.ShowDialog<BaseDialog>(PrivacyDialogPath, null);
    }

    /// <summary>Closes the game; the profile is stored at every change, so nothing is left to save.</summary>
    public void OnClickQuitGame() => Application.Quit();

    static void Click() => SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
}
