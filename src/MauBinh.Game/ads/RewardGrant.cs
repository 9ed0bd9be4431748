using System.Collections;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Ads;

/// <summary>
/// The one grant of a watched rewarded video, for every path that offers one (the room, the table, the
/// free-coins button). It lives for the whole run, so the grant outlives the scene the video was asked
/// from: 0.5 s after the video a congratulation box opens and its OK pays the coins into the profile; a
/// box that goes away without its OK (its scene ended, another message took its place) pays as it goes.
/// Either way a watched video pays exactly once.
/// </summary>
public sealed class RewardGrant : MonoSingleton<RewardGrant>
{
    public const float CongratulationDelay = 0.5f;
    public const string Title = "Thông báo";
    public const string Congratulation = "Chúc mừng bạn đã nhận được ";

    sealed class Owed(long coins, Action? paid)
    {
        public readonly long Coins = coins;
        public readonly Action? Paid = paid;
        public MessageBox? Box;
        public Action? Ok;
        public bool Settled;
    }

    readonly List<Owed> owed = new();

    /// <summary>Coins watched for and not paid yet.</summary>
    public long Outstanding => owed.Sum(o => o.Coins);

    /// <summary>Asks for a video; a watched one pays <paramref name="coins"/> once, with <paramref name="message"/>
    /// on the congratulation box and <paramref name="paid"/> run after the payment.</summary>
    public void Watch(string message, long coins = GameDefine.MONEY_WATCH_VIDEO, Action? paid = null)
    {
        if (!UnstoredCoins.AllowsCoinMove()) return;
        RewardAdmob.Instance?.showRewardVideo(success =>
        {
            if (success) Earned(message, coins, paid);
        });
    }

    /// <summary>The video was watched: the grant is owed from now on.</summary>
    public void Earned(string message, long coins, Action? paid = null)
    {
        var grant = new Owed(coins, paid);
        owed.Add(grant);
        StartCoroutine(Congratulate(grant, message));
    }

    IEnumerator Congratulate(Owed grant, string message)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return new WaitForSeconds(CongratulationDelay);
        if (grant.Settled) yield break;
        var box = GameManager.Instance?.ShowMessageBox(Title, message);
        if (box is null)
        {
            Pay(grant); // no box to confirm it must not cost the player the coins
            yield break;
        }
        grant.Ok = () => Pay(grant);
        grant.Box = box;
        box.SetEvent(grant.Ok);
    }

    protected override void Update()
    {
        for (int i = owed.Count - 1; i >= 0; i--)
        {
            var grant = owed[i];
            if (grant.Box is { } box && (!box.IsVisible || box.callbackYes != grant.Ok)) Pay(grant);
        }
    }

    void Pay(Owed grant)
    {
        if (grant.Settled) return;
        grant.Settled = true;
        owed.Remove(grant);
        UserProfile.Instance?.addMoney(grant.Coins);
        grant.Paid?.Invoke();
    }
}
