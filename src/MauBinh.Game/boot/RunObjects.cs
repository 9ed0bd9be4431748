using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Boot;

/// <summary>
/// Which objects live for the whole run and which for one scene, in one place. The root places the
/// run-long ones once, kept across scene changes; every scene builder places its own per-scene ones.
/// </summary>
public static class RunObjects
{
    /// <summary>Placed once at start-up, in this order, and kept until the run ends.</summary>
    public static readonly IReadOnlyList<Type> RunLong =
    [
        typeof(UserProfile), typeof(AdManager), typeof(GameManager), typeof(SoundManager), typeof(CardManager),
        typeof(JoinGameHelper), typeof(RewardAdmob), typeof(FreeVideo), typeof(RewardGrant),
    ];

    /// <summary>Made by each scene for itself and gone with it: the avatar table and the audio player.</summary>
    public static readonly IReadOnlyList<Type> PerScene = [typeof(AvatarManager), typeof(SoundBase)];

    /// <summary>Places every run-long object that is not there yet.</summary>
    public static void PlaceRunLong(bool testAds = false)
    {
        foreach (var type in RunLong)
        {
            if (SceneObject.FindObjectsOfType<Component>(includeInactive: true).Any(type.IsInstanceOfType)) continue;
            var component = type == typeof(AdManager) ? AdManager.Create(testAds) : new GameObject(type.Name).AddComponent(type);
            if (component is not null) SceneObject.DontDestroyOnLoad(component.gameObject);
        }
    }

    /// <summary>Places one run-long object (tests that need only a few of them).</summary>
    public static T Place<T>() where T : Component, new()
    {
        if (SceneObject.FindObjectOfType<T>(includeInactive: true) is { } found) return found;
        var made = new GameObject(typeof(T).Name).AddComponent<T>();
        SceneObject.DontDestroyOnLoad(made.gameObject);
        return made;
    }

    /// <summary>The objects every scene makes for itself; called first by each scene builder. Gives the scene's avatar table.</summary>
    public static AvatarManager PlacePerScene()
    {
        SoundBaseBuilder.Create();
        return PlaceAvatarTable();
    }

    public static AvatarManager PlaceAvatarTable() => new GameObject(nameof(AvatarManager)).AddComponent<AvatarManager>();
}
