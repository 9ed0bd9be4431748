/*
 * Checks how avatars and card faces are handed out: avatar ids and pictures by AvatarManager, card
 * pictures by CardManager. Each test opens a ProfileWorld, registers the pictures it wants to
 * exist, and only then places the manager where the order matters, since the avatar manager counts
 * its pictures as it is placed. The avatar manager goes with its scene, so tests find the scene's
 * own or place one, while the card manager outlives a scene change. The random source is static
 * and has to be put back after a test that replaces it.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class ArtLookupTests
{
    [Fact]
    public void RandomIDAvatar_takes_the_first_free_ids_in_order()
    {
        using var world = new ProfileWorld();
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());

        Assert.Equal([1, 2, 3], new[] { avatars.RandomIDAvatar(), avatars.RandomIDAvatar(), avatars.RandomIDAvatar() });

        // Ids 1 to 3 are taken at this point. Freeing 2 and taking 4 leaves 2, 5 and up, so the
        // next two calls give 2 and then 5: the lowest free id, not the one after the last given.
        avatars.removeUsedAvatar(2);
        avatars.setUsedAvatar(4);
        Assert.Equal(2, avatars.RandomIDAvatar());
        Assert.Equal(5, avatars.RandomIDAvatar());
    }

    [Fact]
    public void RandomIDAvatar_with_every_id_taken_draws_from_1_to_6()
    {
        using var world = new ProfileWorld();
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());
        for (int id = 1; id <= AvatarManager.NUM_OF_AVATAR; id++) avatars.setUsedAvatar(id);
        // A seeded source makes the 300 draws the same on every run. They are enough to show each
        // of 1 to 6, and the set would also show a 7 if the fallback could draw it.
        Rng.Source = new Random(7);
        try
        {
            var drawn = Enumerable.Range(0, 300).Select(_ => avatars.RandomIDAvatar()).ToHashSet();
            Assert.Equal([1, 2, 3, 4, 5, 6], drawn.Order());
        }
        finally
        {
            // Rng.Source is static: without the finally a failed assertion would leave the seeded
            // source to later tests.
            Rng.Source = Random.Shared;
        }
    }

    /// <summary>
    /// Both ends are covered: 0 and 8 are the nearest ids outside the range, and -3 would be a bad
    /// index if it reached the array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-3)]
    public void Ids_outside_1_to_7_are_ignored(int id)
    {
        using var world = new ProfileWorld();
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());

        avatars.setUsedAvatar(id);
        avatars.removeUsedAvatar(id);

        Assert.All(avatars.usedAvatar, Assert.False);
        Assert.Null(avatars.GetAvatarById(id));
    }

    [Fact]
    public void Avatars_load_the_pictures_that_exist_and_count_them()
    {
        using var world = new ProfileWorld();
        // The sprites come back in the order of the ids asked for, so sprites[0] is avatar 2,
        // sprites[1] avatar 5 and sprites[2] avatar 7.
        var sprites = world.RegisterSprites(ProfileWorld.AvatarPaths(2, 5, 7));
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());

        Assert.Contains("COUNT AVATAR: 3", world.Log.Messages(LogLevel.Info));
        Assert.Equal(sprites, avatars.temps);
        Assert.Same(sprites[1], avatars.GetAvatarById(5));
        Assert.Null(avatars.GetAvatarById(1));

        // Avatar 1 has no picture, so nothing is given and the pool keeps its three. Asking for 7
        // takes that picture out of temps, which leaves those of 2 and 5.
        Assert.Null(avatars.RandomAvartar(1));
        Assert.Same(sprites[2], avatars.RandomAvartar(7));
        Assert.Contains("GET AVATAR: 7", world.Log.Messages(LogLevel.Info));
        Assert.Equal([sprites[0], sprites[1]], avatars.temps);
    }

    [Fact]
    public void RandomAvatar_empties_the_pool_without_repeats_then_gives_none()
    {
        using var world = new ProfileWorld();
        var sprites = world.RegisterSprites(ProfileWorld.AvatarPaths(1, 2, 3));
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());

        var drawn = new[] { avatars.RandomAvatar(), avatars.RandomAvatar(), avatars.RandomAvatar() };

        // Compared as sets because the order is random. Three draws that make up a set of three
        // also prove that none came twice.
        Assert.Equal(sprites.ToHashSet<Sprite?>(), drawn.ToHashSet());
        Assert.Null(avatars.RandomAvatar());
    }

    [Fact]
    public void Avatar_manager_lives_with_its_scene_and_the_next_scene_gets_every_id_free()
    {
        using var world = new ProfileWorld();
        world.Host.Engine.Scenes.Register("Home", () => { });
        world.Host.Engine.Scenes.LoadNow("Home");
        var first = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());
        // Takes id 1, so that getting 1 again from the next manager shows its table started empty.
        first.RandomIDAvatar();

        world.Host.Engine.Scenes.LoadNow("Home");

        var next = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());
        Assert.NotSame(first, next);
        Assert.Equal(1, next.RandomIDAvatar());
    }

    [Fact]
    public void Cards_are_looked_up_by_id_and_missing_faces_give_none()
    {
        using var world = new ProfileWorld();
        // Only the first and last faces of the ids 0 to 51 exist, so 17 stands for a missing
        // picture inside the range and 52 for an id past its end.
        var faces = world.RegisterSprites("Cards/0", "Cards/51");
        var cards = RunObjects.Place<CardManager>();

        Assert.Same(faces[0], cards.GetCardById(0));
        Assert.Same(faces[1], cards.GetCardById(51));
        Assert.Null(cards.GetCardById(17));
        Assert.Null(cards.GetCardById(52));
        Assert.Equal(2, cards.cards.Count);
    }

    [Fact]
    public void The_card_back_is_loaded_on_every_call()
    {
        using var world = new ProfileWorld();
        var cards = RunObjects.Place<CardManager>();
        // Asked once before the picture exists: the later call must find it, so the first empty
        // answer may not be remembered.
        Assert.Null(cards.GetBackCard());

        var back = world.RegisterSprites("back")[0];
        Assert.Same(back, cards.GetBackCard());
    }

    [Fact]
    public void The_dealt_card_comes_from_the_scene_or_else_from_the_resource()
    {
        using var world = new ProfileWorld();
        var packaged = new Template<GameObject>("CardDeal", parent => new GameObject("CardDeal", parent));
        // Registered before the manager is placed, and cardDeal is left unset, so the first answer
        // has to come from the resource path.
        Resources.Register(CardManager.CardDealPath, packaged);
        var cards = RunObjects.Place<CardManager>();
        Assert.Same(packaged, cards.GetCardDeal());

        var fromScene = new Template<GameObject>("SceneCardDeal", parent => new GameObject("SceneCardDeal", parent));
        // Set after the resource has already been given out once: the scene's template must still
        // win.
        cards.cardDeal = fromScene;
        Assert.Same(fromScene, cards.GetCardDeal());
    }

    [Fact]
    public void Card_manager_is_kept_across_scenes()
    {
        using var world = new ProfileWorld();
        world.Host.Engine.Scenes.Register("Home", () => { });
        var cards = RunObjects.Place<CardManager>();

        // The scene change would remove an object that belongs to its scene; the same instance
        // afterwards shows that this one does not.
        world.Host.Engine.Scenes.LoadNow("Home");

        Assert.Same(cards, CardManager.Instance);
    }
}
