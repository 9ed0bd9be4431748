using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Boot;

/// <summary>
/// The run-long objects the scenes use, found once at start-up and handed to every scene builder, which gives
/// each component the ones it needs. A run that starts without one of them fails at once, naming it.
/// </summary>
public sealed record GameServices
{
    /// <summary>The player's coins, avatar and daily state.</summary>
    public required UserProfile Profile { get; init; }
    /// <summary>Dialogs, the message box, the loading overlay and scene changes.</summary>
    public required GameManager Dialogs { get; init; }
    public required SoundManager Sound { get; init; }
    /// <summary>The card faces, backs and the dealing template.</summary>
    public required CardManager Cards { get; init; }
    public required AdManager Ads { get; init; }
    /// <summary>Every rewarded video goes through it.</summary>
    public required RewardGrant Rewards { get; init; }
    public required FreeVideo FreeVideo { get; init; }
    /// <summary>Opens a room's table.</summary>
    public required JoinGameHelper Rooms { get; init; }
    /// <summary>The calendar clock (days, the daily reward).</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>Finds the placed run-long objects; throws <see cref="MissingServiceException"/> naming the first one
    /// that is not there.</summary>
    public static GameServices Find(TimeProvider clock)
    {
        var placed = SceneObject.FindObjectsOfType<Component>(includeInactive: true);
        foreach (var type in RunObjects.RunLong)
            if (!placed.Any(c => type.IsInstanceOfType(c) && !c.IsDestroyed)) throw new MissingServiceException(type);
        var services = new GameServices
        {
            Profile = Placed<UserProfile>(),
            Dialogs = Placed<GameManager>(),
            Sound = Placed<SoundManager>(),
            Cards = Placed<CardManager>(),
            Ads = Placed<AdManager>(),
            Rewards = Placed<RewardGrant>(),
            FreeVideo = Placed<FreeVideo>(),
            Rooms = Placed<JoinGameHelper>(),
            Clock = clock,
        };
        services.Rooms.Use(services.Dialogs);
        return services;
    }

    static T Placed<T>() where T : Component =>
        SceneObject.FindObjectOfType<T>(includeInactive: true) is { IsDestroyed: false } found ? found : throw new MissingServiceException(typeof(T));
}

/// <summary>A run-long object the game cannot start without is missing.</summary>
public sealed class MissingServiceException(Type service)
    : InvalidOperationException("the game cannot start: no " + service.Name + " was placed at start-up")
{
    public Type Service { get; } = service;
}
