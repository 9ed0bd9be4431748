using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Views;

// The board's countdown: the time left, its gauge and label, the last seconds, the time-out and Enter for Done.
public partial class MBSortCard
{
    /// <summary>The gauge turns to this colour in the last seconds.</summary>
    public static readonly Color32 TimerColor = new(255, 205, 64);
    public static readonly Color32 TimerLowColor = new(230, 70, 60);
    static readonly Color32 TimerLowDim = new(150, 40, 36);

    public const float LowTime = 10f;

    /// <summary>Raised once a game, when the time left falls below <see cref="LowTime"/>.</summary>
    public event Action<MBSortCard>? TimeLow;

    /// <summary>The timer's label and gauge pulse this many times a second in the last seconds.</summary>
    public const float PulseRate = 2f;
    public const float PulseScale = 0.18f;

    /// <summary>True from the moment the time left falls below <see cref="LowTime"/> until the board closes.</summary>
    public bool IsTimeLow => isShow && time < LowTime;

    protected override void Update()
    {
        if (!isShow) return;
        bool wasLow = time < LowTime;
        time -= Time.deltaTime;
        if (!wasLow && time < LowTime && time > 0)
        {
            Sound?.OnPlaySound(SoundKeys.WARN);
            TimeLow?.Invoke(this);
        }
        if (time <= 0)
        {
            isShow = false;
            if (TimeUpRequest is { } timeUp) timeUp();
            else ClickDone();
        }
        ShowTime();
        if (isShow) WakeForNextTime();
        if (isShow && DonePressed()) RequestDone();
    }

    // The label counts whole seconds and the gauge moves in steps; in the last seconds everything pulses.
    void WakeForNextTime()
    {
        if (time < LowTime)
        {
            Time.WakeIn(0);
            return;
        }
        float total = mainPlayer?.GameLogic?.Session.Time ?? 0;
        float next = Math.Max(0.001f, time - MathF.Floor(time));
        if (imgTimer is not null) next = Math.Min(next, imgTimer.SecondsToNextStep(total));
        Time.WakeIn(Math.Min(next, time - LowTime));
    }

    // The arranging time of the human's own table.
    float TimeDelay
    {
        get
        {
            var session = mainPlayer?.GameLogic?.Session;
            if (session is not null) return session.Time;
            Log.Warning("No game logic: the board has no time");
            return 0;
        }
    }

    void ShowTime()
    {
        float total = mainPlayer?.GameLogic?.Session.Time ?? 0;
        bool low = isShow && time < LowTime;
        // In the last seconds the label swells and settles twice a second, the gauge brightening with it;
        // with reduced motion both stay still, at full red.
        bool still = Engine.Current.Tweens.ReduceMotion;
        float beat = !low ? 0f : still ? 1f : 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * PulseRate * (LowTime - time));
        if (imgTimer is not null)
        {
            imgTimer.fillAmount = total > 0 ? time / total : 0;
            imgTimer.color = low ? Lerp(TimerLowDim, TimerLowColor, beat) : TimerColor;
        }
        if (txtTimer is null) return;
        txtTimer.text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)time);
        txtTimer.color = low ? TimerLowColor : UI.UiTheme.BodyText;
        float scale = still ? 1f : 1f + PulseScale * beat;
        txtTimer.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    // Enter presses Done unless a dialog or the message box has the keys.
    static bool DonePressed()
    {
        if (!Input.GetKeyDown(Key.Enter) || Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt)) return false;
        var manager = FindObjectOfType<GameManager>();
        if (manager is not null && manager.HasOpenOverlay) return false;
        // Answered here: the question Done may open must not take this same press as its answer.
        Input.UseKey(Key.Enter);
        return true;
    }
}
