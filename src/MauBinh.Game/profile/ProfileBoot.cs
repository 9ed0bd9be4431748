using MauBinh.Platform.Core;

namespace MauBinh.Game.Profile;

/// <summary>Loads the player's profile at launch, before the first scene reads it.</summary>
public static class ProfileBoot
{
    /// <summary>
    /// Makes the profile (kept across scenes) and loads or creates its record at once. Call it after the
    /// engine exists and the preference store is chosen, before loading the first scene.
    /// </summary>
    public static UserProfile? Load()
    {
        if (SceneObject.FindObjectOfType<UserProfile>(includeInactive: true) is null)
            new GameObject(nameof(UserProfile)).AddComponent<UserProfile>();
        var profile = UserProfile.Instance;
        profile?.EnsureStarted();
        if (profile is not null) UnstoredCoins.For(profile);
        return profile;
    }
}
