using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Table;

/// <summary>
/// The human's seat, position 0: shows its cards as they land, arranges on the board, lays its cards
/// out as soon as it has finished and, when short of coins, offers a rewarded video. Its coins are the
/// profile's: the seat reads, shows and changes them only through <see cref="UserProfile"/>.
/// </summary>
public class MBMainPlayer : MBPLayer
{
    public const string TitleNotice = "Thông báo";
    public const string TextRewardPrefix = "Chúc mừng bạn đã nhận được ";

    /// <summary>The player's profile, which holds this seat's coins.</summary>
    public UserProfile? Profile { get; init; }
    /// <summary>The arrangement board of this table.</summary>
    public MBSortCard? Board { get; set; }

    public override void OnCompleteCardMove()
    {
        if (indexCard >= 0 && indexCard < cards.Count) hand?.AddCard(cards[indexCard], indexCard);
    }

    public override void Clear()
    {
        base.Clear();
        Board?.Clear();
    }

    /// <summary>Hands the cards to the arrangement board.</summary>
    public override void SortCard()
    {
        ShowSortPanel(true, TextSorting);
        StartRing();
        hand?.Clear();
        Board?.OnShow(cards, this);
    }

    public override void CompleteSortCard()
    {
        base.CompleteSortCard();
        ShowCard();
    }

    public override long Money => Profile?.getMoney() ?? 0;

    public override void setMoney(long m) => Profile?.setMoney(m);

    public override void addMoney(long d) => Profile?.addMoney(d);

    public override bool subMoney(long d) => Profile?.subMoney(d) ?? false;

    // The profile pays: a loss larger than the balance stops at 0.
    protected override long Pay(long coins) => Profile?.PayGame(coins) ?? 0;

    // The money label follows the profile's balance while the seat is on screen.
    protected override void OnEnable() => Profile?.AddCallbackMoney(OnProfileMoney);

    protected override void OnDisable() => Profile?.RemoveCallbackMoney(OnProfileMoney);

    void OnProfileMoney(object value)
    {
        if (value is long coins) ShowMoney(coins);
    }

    /// <summary>Says what the next game needs and, where a video can cover it, offers one; the callback is not used.</summary>
    public override void FakeUserJoinTable(Action callback, Action? ended = null) =>
        CoinShortfall.Show(Session?.Bet ?? 0, Money, atTable: true);
}
