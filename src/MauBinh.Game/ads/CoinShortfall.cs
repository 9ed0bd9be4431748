using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Ads;

/// <summary>
/// The box for a balance short of what a room needs (20 times its bet): how much it needs and how much is
/// missing, and a free video only when one can cover the gap and the countdown between videos allows it.
/// The room speaks of entering; the table, to a seated player, of the next game.
/// </summary>
public static class CoinShortfall
{
    public const string Title = "Thông báo";
    public const string FormatRoom = "Bàn cược {0} Xu cần ít nhất {1} Xu để vào. Bạn còn thiếu {2} Xu.";
    public const string FormatTable = "Ván tiếp theo ở bàn cược {0} Xu cần ít nhất {1} Xu. Bạn còn thiếu {2} Xu.";
    public const string FormatOffer = "Xem video để nhận miễn phí {0} Xu?";
    public const string FormatTooSmall = "Một video chỉ tặng {0} Xu, không đủ bù. Hãy chọn bàn cược nhỏ hơn.";
    public const string FormatWait = "Video miễn phí tiếp theo sau {0}.";
    public const string FormatCongratulation = "Chúc mừng bạn đã nhận được {0} Xu";

    /// <summary>What the box says and whether it offers the video.</summary>
    public static (string Text, bool OffersVideo) Text(long bet, long balance, bool atTable, FreeVideo? video)
    {
        long need = JoinGameHelper.MIN_MONEY_JOIN_GAME * bet;
        long missing = Math.Max(0, need - balance);
        string head = Texts.T(atTable ? FormatTable : FormatRoom, GameUtils.FormatCoins(bet), GameUtils.FormatCoins(need), GameUtils.FormatCoins(missing));
        if (missing > GameDefine.MONEY_WATCH_VIDEO)
            return (head + "\n" + Texts.T(FormatTooSmall, GameUtils.FormatCoins(GameDefine.MONEY_WATCH_VIDEO)), false);
        if (video is { CanWatch: false })
            return (head + "\n" + Texts.T(FormatWait, FreeVideo.FormatCountdown(video.WaitLeft)), false);
        return (head + "\n" + Texts.T(FormatOffer, GameUtils.FormatCoins(GameDefine.MONEY_WATCH_VIDEO)), true);
    }

    /// <summary>Shows the box; its Yes asks for the video through the free-coins countdown, which then starts.</summary>
    public static MessageBox? Show(long bet, long balance, bool atTable)
    {
        var video = FreeVideo.Instance;
        var (text, offers) = Text(bet, balance, atTable, video);
        var box = GameManager.Instance?.ShowMessageBox(Title, text);
        if (box is null) return null;
        if (offers) box.SetEvent(() => WatchVideo(video), null);
        else box.SetEvent(null);
        return box;
    }

    static void WatchVideo(FreeVideo? video)
    {
        string message = Texts.T(FormatCongratulation, GameUtils.FormatCoins(GameDefine.MONEY_WATCH_VIDEO));
        if (video is not null) video.WatchFor(message);
        else RewardGrant.Instance?.Watch(message);
    }
}
