/*
 * Plays a RewardedAd's countdown video on one object tree that is switched on and off. Build makes
 * the tree and leaves it inactive; Play takes an ad, shows the tree and turns the engine's keys
 * off; Update then moves the clock and redraws through Animate. Running out of time, Esc and the
 * close button all end in Finish, which restores the keys and reports to the ad. Play sets the ad
 * field and Finish clears it, so null means that no video is running.
 */
using MauBinh.Platform.Localization;
using System.Globalization;
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Ads;

/// <summary>
/// The full-window video of the stand-in: drawn above everything, catching every click and key below
/// it, it counts down and closes itself at the end; "✕" or Esc closes it early.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const int SortingOrder = 30000;
    public const string Title = "Video quảng cáo";
    public const string CloseCaption = "✕";
    const float Width = 1280, Height = 720;
    static readonly Vector2 ScreenSize = new(760, 428);

    RewardedAd? ad;
    float elapsed, length;
    bool keysWereEnabled;
    ColorRect screen = null!;
    ColorRect progress = null!;
    Label secondsLeft = null!;
    readonly List<ColorRect> stripes = new();

    /// <summary>Seconds of the video still to play.</summary>
    public float Remaining => Math.Max(0, length - elapsed);

    public bool IsPlaying => ad is not null && gameObject.activeSelf;

    /// <summary>Presses the close control.</summary>
    public void Close() => Finish(watchedToEnd: false);

    internal static RewardedVideoOverlay Build(Transform parent)
    {
        var go = new GameObject("RewardedVideo", parent);
        go.transform.localScale = new Vector3(1f / Camera.PixelsPerUnit);
        go.transform.size = new Vector2(Width, Height);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var o = go.AddComponent<RewardedVideoOverlay>();

        var blocker = Rect(go.transform, "Blocker", Vector2.Zero, new Vector2(Width, Height), new Color32(0, 0, 0, 235));
        // Rect leaves raycasts off, so the sheet must turn them on to catch clicks meant for the
        // game.
        blocker.raycastTarget = true;

        o.screen = Rect(go.transform, "Screen", new Vector2(0, 20), ScreenSize, new Color32(40, 60, 120));
        o.screen.gameObject.AddComponent<RectClip>();
        for (int i = 0; i < 6; i++)
        {
            var s = Rect(o.screen.transform, "Stripe" + i, Vector2.Zero, new Vector2(60, ScreenSize.Y), new Color32(255, 255, 255, 40));
            o.stripes.Add(s);
        }
        Text(o.screen.transform, "Title", Title, new Vector2(0, 40), new Vector2(ScreenSize.X, 70), 48, bold: true);
        o.secondsLeft = Text(o.screen.transform, "SecondsLeft", "", new Vector2(0, -40), new Vector2(ScreenSize.X, 50), 30, bold: false);

        var track = Rect(go.transform, "Track", new Vector2(0, 20 - ScreenSize.Y / 2 - 24), new Vector2(ScreenSize.X, 12), new Color32(80, 80, 80));
        o.progress = Rect(track.transform, "Progress", Vector2.Zero, new Vector2(0, 12), new Color32(250, 200, 60));

        var close = Rect(go.transform, "Close", new Vector2(Width / 2 - 48, Height / 2 - 48), new Vector2(56, 56), new Color32(200, 60, 50));
        close.radius = 28;
        close.raycastTarget = true;
        close.gameObject.AddComponent<Button>().onClick.AddListener(o.Close);
        Text(close.transform, "Caption", CloseCaption, Vector2.Zero, new Vector2(56, 56), 30, bold: true);

        go.SetActive(false);
        return o;
    }

    internal void Play(RewardedAd ad, float seconds)
    {
        this.ad = ad;
        // The 0.1 floor keeps Animate from dividing by zero when the length asked for is zero.
        length = Math.Max(0.1f, seconds);
        elapsed = 0;
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
        keysWereEnabled = Engine.Current.KeysEnabled;
        Engine.Current.KeysEnabled = false; // the game below hears no keys while the video plays
        Animate();
    }

    protected override void Update()
    {
        if (ad is null) return;
        // Asks for the next frame at once. Engine.Step drops such requests every frame, so this is
        // renewed while the video runs.
        Time.WakeIn(0);
        // Read from the device itself, as Play has turned the engine's keys off. Tested before the
        // clock, so Esc on the last frame still closes early, without a reward.
        if (Engine.Current.InputDevice.KeyDown(Key.Escape))
        {
            Close();
            return;
        }
        elapsed += Time.deltaTime;
        if (elapsed >= length)
        {
            Finish(watchedToEnd: true);
            return;
        }
        Animate();
    }

    void Animate()
    {
        float t = elapsed;
        float hue = t * 0.15f % 1f;
        screen.color = FromHue(hue);
        for (int i = 0; i < stripes.Count; i++)
        {
            // The path is 120 wider than the screen, so a stripe 60 wide jumps from right to left
            // out of sight. Stripes are 880 / 6 ≈ 147 apart and move 180 a second: stripe 0 goes
            // from -440 to -260 in the first second.
            float span = ScreenSize.X + 120;
            float x = (i * span / stripes.Count + t * 180f) % span - span / 2;
            stripes[i].transform.localPosition = new Vector3(x, 0, 0);
        }
        // Rounded up, so 4.2 seconds left reads 5 and 0 is not shown while the video plays.
        int left = (int)Math.Ceiling(Remaining);
        secondsLeft.text = Texts.T("Còn {0} giây", left);
        float w = ScreenSize.X * Math.Clamp(elapsed / length, 0, 1);
        progress.transform.size = new Vector2(w, 12);
        // Shifts the centre by half the width to hold the bar's left end still: halfway, w is 380
        // and x is -190.
        progress.transform.localPosition = new Vector3(-ScreenSize.X / 2 + w / 2, 0, 0);
    }

    void Finish(bool watchedToEnd)
    {
        var finished = ad;
        if (finished is null) return;
        // Cleared before the ad is told, so a repeated call returns above and a handler that
        // starts another video finds the overlay free. The keys are restored first too, so that
        // Play records the earlier setting.
        ad = null;
        gameObject.SetActive(false);
        Engine.Current.KeysEnabled = keysWereEnabled;
        finished.Finished(watchedToEnd);
    }

    protected override void OnDestroy()
    {
        // Gives the keys back when the overlay is destroyed in mid-video; after Finish the ad is
        // null and they are left alone.
        if (ad is not null) Engine.Current.KeysEnabled = keysWereEnabled;
    }

    /// <summary>
    /// Maps a hue, where 1 is a full turn, to a muted colour. Hue 0 gives channels 0, 1, 0 and so
    /// the green (0.25, 0.6, 0.35).
    /// </summary>
    static Color32 FromHue(float h)
    {
        float r = Channel(h + 1f / 3), g = Channel(h), b = Channel(h - 1f / 3);
        return Color32.FromFloats(0.25f + 0.35f * r, 0.25f + 0.35f * g, 0.35f + 0.35f * b);

        static float Channel(float x)
        {
            // C# remainders keep their sign, so the added 1 turns -1/3 into 2/3.
            x = (x % 1f + 1f) % 1f;
            return Math.Clamp(Math.Abs(x * 6f - 3f) - 1f, 0f, 1f);
        }
    }

    static ColorRect Rect(Transform parent, string name, Vector2 pos, Vector2 size, Color32 color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(pos, 0);
        go.transform.size = size;
        var r = go.AddComponent<ColorRect>();
        r.color = color;
        r.raycastTarget = false;
        return r;
    }

    static Label Text(Transform parent, string name, string text, Vector2 pos, Vector2 size, float fontSize, bool bold)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(pos, 0);
        go.transform.size = size;
        var l = go.AddComponent<Label>();
        l.text = text;
        l.fontSize = fontSize;
        l.bold = bold;
        l.color = Color32.White;
        return l;
    }
}
