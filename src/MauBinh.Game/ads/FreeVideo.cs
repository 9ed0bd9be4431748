using MauBinh.Platform.Localization;
using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Ads;

/// <summary>
/// Free coins for a watched video, with a countdown between videos: 90 s after each of the first
/// five grants, 300 s after every later one. It lives for the whole run; each scene's button group
/// (<see cref="FreeVideoButton"/>) becomes its <see cref="panel"/> and countdown label.
/// </summary>
public class FreeVideo : MonoSingleton<FreeVideo>
{
    public const float ShortWait = 90, LongWait = 300;
    public const string Title = "Thông báo";
    public const string Congratulation = "Chúc mừng bạn đã nhận được ";

    public GameObject? panel;
    public Label? txtTime;
    public float totalTime = ShortWait;
    public bool isReward = true;
    public int index = 1;

    /// <summary>Makes a scene's button group the one this countdown shows on.</summary>
    public void Attach(GameObject? panel, Label? txtTime)
    {
        this.panel = panel;
        this.txtTime = txtTime;
        ShowLabel(!isReward);
        WriteLabel();
        // The label shows whole seconds, rounded: it next changes at the coming half second.
        if (!isReward) Time.WakeIn(Math.Max(0.001f, totalTime - (MathF.Round(totalTime, MidpointRounding.AwayFromZero) - 0.5f)));
    }

    protected override void OnEnable() => ShowLabel(!isReward);

    protected override void Update()
    {
        if (isReward) return;
        ShowLabel(true);
        totalTime -= Time.deltaTime;
        if (totalTime <= 0)
        {
            totalTime = 0;
            isReward = true;
            ShowLabel(false);
        }
        WriteLabel();
    }

    public void ClickWatchVideo()
    {
        Log.Info("ClickWatchVideo");
        if (!isReward)
        {
            Log.Info("not finish countdown");
            return;
        }
        WatchFor(Texts.T(Congratulation + "{0}", GameUtils.FormatCoins(GameDefine.MONEY_WATCH_VIDEO)));
    }

    /// <summary>Whether a video may be watched now: the countdown between videos has run out.</summary>
    public bool CanWatch => isReward;

    /// <summary>Seconds until the next video may be watched; 0 when it may now.</summary>
    public float WaitLeft => isReward ? 0 : Math.Max(0, totalTime);

    /// <summary>A video for free coins from any place that offers one (the button, a room, the table): the one
    /// countdown between videos holds for all of them and starts when a video pays.</summary>
    public void WatchFor(string message)
    {
        if (!isReward) return;
        RewardGrant.Instance?.Watch(message, paid: ResetWatchVideo);
    }

    void ResetWatchVideo()
    {
        totalTime = index < 6 ? ShortWait : LongWait;
        index += 1;
        isReward = false;
        ShowLabel(true);
        WriteLabel();
    }

    public void JoinGame()
    {
        if (IsAlive(panel)) panel!.SetActive(false);
    }

    public void LeaveGame()
    {
        if (IsAlive(panel)) panel!.SetActive(true);
    }

    /// <summary>Minutes and seconds left, "01:30"; whole seconds rounded to the nearest.</summary>
    public static string FormatCountdown(float seconds)
    {
        int whole = (int)Math.Round(Math.Max(0, seconds), MidpointRounding.AwayFromZero);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    void ShowLabel(bool visible)
    {
        if (IsAlive(txtTime)) txtTime!.gameObject.SetActive(visible);
    }

    void WriteLabel()
    {
        if (IsAlive(txtTime)) txtTime!.text = FormatCountdown(totalTime);
    }
}
