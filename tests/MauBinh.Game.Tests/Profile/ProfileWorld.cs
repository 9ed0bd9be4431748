using MauBinh.Game.Profile;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Profile;

/// <summary>
/// A fresh engine with a fixed clock, an empty preference store and the log captured. Launch() plays an
/// application start; Relaunch() plays the next start on the same store.
/// </summary>
sealed class ProfileWorld : IDisposable
{
    readonly bool consoleWas = MauBinh.Platform.Logging.Log.ConsoleEnabled;
    readonly PreferenceStore storeWas = PlayerPrefs.Current;

    public ProfileWorld(DateTimeOffset? now = null, TimeZoneInfo? zone = null, PreferenceStore? store = null)
    {
        MauBinh.Platform.Logging.Log.ConsoleEnabled = false;
        Clock = new FixedClock(now ?? FixedClock.Utc(2020, 6, 15, 3), zone);
        MomentManager.Clock = Clock;
        Store = store ?? PreferenceStore.InMemory();
        PlayerPrefs.Use(Store);
        Resources.Clear();
        Host = new HeadlessHost();
    }

    public FixedClock Clock { get; }
    public PreferenceStore Store { get; }
    public HeadlessHost Host { get; private set; }
    public LogCapture Log { get; } = new();

    public string? Stored => Store.HasKey(GameDefine.USER_PROFILE) ? Store.GetString(GameDefine.USER_PROFILE) : null;

    public UserProfile Launch() => ProfileBoot.Load()!;

    /// <summary>A new engine (a restart of the application) on the same store, launched.</summary>
    public UserProfile Relaunch()
    {
        Host = new HeadlessHost();
        return Launch();
    }

    public void StoreRecord(string json) => Store.SetString(GameDefine.USER_PROFILE, json);

    public static string Record(DateTimeOffset claim, int streak, bool isReward, long money = 100000, int avatar = 1) =>
        "{\"userDaily\":{\"DateLastLogin\":" + claim.UtcDateTime.ToFileTimeUtc() + ",\"DayStreak\":" + streak +
        ",\"IsReward\":" + (isReward ? "true" : "false") + "},\"money\":" + money + ",\"avatar\":" + avatar + "}";

    /// <summary>Registers small blank sprites under the given resource paths.</summary>
    public Sprite[] RegisterSprites(params string[] paths) =>
        paths.Select(path =>
        {
            var sprite = new Sprite(path, Host.Graphics.CreateTexture(new PixelImage(2, 2)));
            Resources.Register(path, sprite);
            return sprite;
        }).ToArray();

    public static string[] AvatarPaths(params int[] ids) => ids.Select(id => "Avatars/ava_" + id).ToArray();

    public void Dispose()
    {
        Log.Dispose();
        MomentManager.Clock = TimeProvider.System;
        PlayerPrefs.Use(storeWas);
        Resources.Clear();
        MauBinh.Platform.Logging.Log.ConsoleEnabled = consoleWas;
    }
}
