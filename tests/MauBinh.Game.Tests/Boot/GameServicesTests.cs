/*
 * Checks how the game's services are found and handed out. A start with one run-long object gone
 * must throw and name the missing type, the table's parts must hold the same objects that the
 * static Instance properties reach, and a component built with an initializer must have its values
 * before it wakes. Scene objects and Instance properties are shared between tests, so a test opens
 * its own GameHost or TableWorld and disposes it at the end.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Boot;

[Collection(GameTestCollection.Name)]
public class GameServicesTests
{
    /// <summary>
    /// CardManager is filtered out and then appended, so it is tested exactly once whether or not
    /// RunLong already lists it.
    /// </summary>
    public static TheoryData<Type> RunLongTypes => new(RunObjects.RunLong.Where(t => t != typeof(CardManager)).Append(typeof(CardManager)));

    [Theory]
    [MemberData(nameof(RunLongTypes))]
    public void A_missing_run_long_object_stops_the_start_naming_it(Type missing)
    {
        using var game = new GameHost();
        RunObjects.PlaceRunLong();
        // First throws when no placed object matches, so a type that was never placed fails here
        // instead of passing as missing.
        var placed = SceneObject.FindObjectsOfType<Component>(includeInactive: true).First(missing.IsInstanceOfType);
        SceneObject.DestroyImmediate(placed.gameObject);

        var error = Assert.Throws<MissingServiceException>(() => GameServices.Find(TimeProvider.System));

        Assert.Equal(missing, error.Service);
        // The space after the name makes it match as a whole word, so a longer type name with the
        // same beginning does not pass.
        Assert.Contains("no " + missing.Name + " ", error.Message);
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Component>(includeInactive: true), missing.IsInstanceOfType); // nothing stood in
    }

    [Fact]
    public void The_table_is_handed_the_same_objects_the_old_names_reach()
    {
        using var world = new TableWorld();
        var services = world.Root.Services!;

        Assert.Same(UserProfile.Instance, services.Profile);
        Assert.Same(GameManager.Instance, services.Dialogs);
        Assert.Same(SoundManager.Instance, services.Sound);
        Assert.Same(JoinGameHelper.Instance, services.Rooms);
        Assert.Same(services, world.Game.Services);
        Assert.Same(services.Profile, world.Human.Profile);
        var board = SceneObject.FindObjectOfType<MBSortCard>(includeInactive: true);
        Assert.NotNull(board);
        Assert.Same(board, world.Game.Board);
        Assert.Same(board, world.Human.Board);
        Assert.Same(services.Sound, board!.Sound);
        Assert.Same(services.Dialogs, SceneObject.FindObjectOfType<RevealSkip>(includeInactive: true)!.Dialogs);
        Assert.Same(SceneObject.FindObjectOfType<AvatarManager>(), world.Human.Avatars);
    }

    [Fact]
    public void A_component_made_by_its_builder_gets_its_values_before_it_wakes()
    {
        using var game = new GameHost();
        var profile = RunObjects.Place<UserProfile>();
        // Profile is set by the initializer, before AddComponent attaches the seat. The money
        // changes only afterwards, so seat.Money can reach 4321 only through a seat tied to this
        // profile.
        var seat = new GameObject("seat").AddComponent(new MBMainPlayer { Profile = profile });

        profile.setMoney(4321);

        Assert.Equal(4321, seat.Money);
        Assert.Throws<InvalidOperationException>(() => new GameObject("other").AddComponent(seat)); // one object each
    }
}
