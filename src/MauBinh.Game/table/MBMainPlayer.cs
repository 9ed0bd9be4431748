using System.Collections;
using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Table;

/// <summary>
/// The human's seat, position 0: shows its cards as they land, arranges on the board, lays its cards
/// out as soon as it has finished, keeps the profile's coins equal to its money and, when short of
/// coins, offers a rewarded video.
/// </summary>
public class MBMainPlayer : MBPLayer
{
    public const string TitleNotice = "Thông báo";
    public const string TextNotEnoughMoney = "Bạn không đủ tiền để vào bàn. Xem video để nhận miễn phí Xu.";
    public const string TextRewardPrefix = "Chúc mừng bạn đã nhận được ";

    public override void OnCompleteCardMove()
    {
        if (indexCard >= 0 && indexCard < cards.Count) hand?.AddCard(cards[indexCard], indexCard);
    }

    public override void Clear()
    {
        base.Clear();
        MBSortCard.Instance?.Clear();
    }

    /// <summary>Hands the cards to the arrangement board.</summary>
    public override void SortCard()
    {
        ShowSortPanel(true, TextSorting);
        StartRing();
        hand?.Clear();
        MBSortCard.Instance?.OnShow(cards, this);
    }

    public override void CompleteSortCard()
    {
        base.CompleteSortCard();
        ShowCard();
    }

    public override void setMoney(long m)
    {
        base.setMoney(m);
        UserProfile.Instance?.setMoney(money);
    }

    /// <summary>Offers a rewarded video instead of a refresh; the callback is not used.</summary>
    public override void FakeUserJoinTable(Action callback)
    {
        var box = GameManager.Instance?.ShowMessageBox(TitleNotice, TextNotEnoughMoney);
        box?.SetEvent(NotMoneyJoinTable, null);
    }

    public void NotMoneyJoinTable()
    {
        RewardAdmob.Instance?.showRewardVideo(success =>
        {
            if (success && isActiveAndEnabled) StartCoroutine(RewardSequence());
        });
    }

    IEnumerator RewardSequence()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return new WaitForSeconds(0.5f);
        long reward = GameDefine.MONEY_WATCH_VIDEO;
        var box = GameManager.Instance?.ShowMessageBox(TitleNotice, TextRewardPrefix + GameUtils.FormatMoney(reward) + " Xu");
        box?.SetEvent(() =>
        {
            UserProfile.Instance?.addMoney(reward);
            addMoney(reward);
        });
    }
}
