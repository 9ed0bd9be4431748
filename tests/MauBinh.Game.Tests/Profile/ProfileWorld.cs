using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Profile;

/// <summary>
/// The game's root in its test form with a fixed clock and an empty preference store, and the log
/// captured. Launch() starts the run (the profile loads); Relaunch() starts the next run on the same store.
/// </summary>
sealed class ProfileWorld : IDisposable
{
    readonly GameRoot root;

    public ProfileWorld(DateTimeOffset? now = null, TimeZoneInfo? zone = null, PreferenceStore? store = null)
    {
        Clock = new FixedClock(now ?? FixedClock.Utc(2020, 6, 15, 3), zone);
        Store = store ?? PreferenceStore.InMemory();
        root = GameRoot.Prepare(BootSettings.ForTests(Store, Clock));
        Host = new HeadlessHost();
    }

    public FixedClock Clock { get; }
    public PreferenceStore Store { get; }
    public HeadlessHost Host { get; private set; }
    public LogCapture Log { get; } = new();

    public string? Stored => Store.HasKey(GameDefine.USER_PROFILE) ? Store.GetString(GameDefine.USER_PROFILE) : null;

    public UserProfile Launch() => root.Start(Host.Engine).Profile;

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
        root.Dispose();
        Log.Dispose();
    }
}
