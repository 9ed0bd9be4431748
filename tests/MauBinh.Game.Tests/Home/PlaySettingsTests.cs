/*
 * Checks how the deck and reveal speed choices travel between the dialog, the screen and the JSON
 * under PlaySettingsStore.Key. Tests either click a control and read the store, or write JSON to
 * the store before Launch and look at the result. Small registered sprites stand for card faces,
 * so a face is recognised by reference or by path. Sprites and stored settings have to be in place
 * before Launch, because the title cards are already on screen after it.
 */
using MauBinh.Game.Art;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>The four-colour deck and the reveal speed in the settings dialog, kept across launches.</summary>
[Collection(GameTestCollection.Name)]
public sealed class PlaySettingsTests
{
    /// <summary>Stand-in faces for the classic deck and, unless told otherwise, the four-colour one, by path.</summary>
    static Dictionary<string, Sprite> RegisterDecks(HomeWorld world, bool fourColour = true)
    {
        var sprites = new Dictionary<string, Sprite>();
        // With fourColour false only the classic paths are registered, which sets up the fallback
        // case.
        foreach (bool four in fourColour ? new[] { false, true } : [false])
            for (int id = 0; id < CardManager.CARD_COUNT; id++)
            {
                string path = GameArt.CardPath(id, four);
                sprites[path] = new Sprite(path, world.Host.Graphics.CreateTexture(new PixelImage(2, 2)));
                Resources.Register(path, sprites[path]);
            }
        return sprites;
    }

    static Sprite? TitleCard(HomeWorld world, int i) => world.Find("TitleCard " + i).gameObject.GetComponent<Image>()!.sprite;

    [Fact]
    public void The_four_colour_switch_changes_the_faces_on_screen_and_the_next_launch_keeps_it()
    {
        string stored;
        // The block disposes the first world before the second is created. Only the stored string
        // is carried over, so whatever the relaunch shows must come from it.
        using (var world = new HomeWorld())
        {
            var decks = RegisterDecks(world);
            world.Launch(HomeWorld.ClaimedToday());
            Assert.Same(decks["Cards/36"], TitleCard(world, 0));
            world.OpenThrough(HomeSceneBuilder.SettingCaption);
            Assert.Equal("Tắt", world.Find("FourColourState").gameObject.GetComponent<Label>()!.text);

            world.Click(world.Find("FourColourSwitch"));

            Assert.Equal("Bật", world.Find("FourColourState").gameObject.GetComponent<Label>()!.text);
            // The title card was drawn before the switch was clicked, so this shows that cards
            // already on screen change their face. The preview and CardManager lookups below must
            // follow the same deck.
            Assert.Same(decks["Cards4/36"], TitleCard(world, 0));
            Assert.Same(decks["Cards4/51"], world.Find("Preview 1").gameObject.GetComponent<Image>()!.sprite);
            Assert.Same(decks["Cards4/7"], CardManager.Instance!.GetCardById(7));
            stored = world.Store.GetString(PlaySettingsStore.Key);
        }

        using var relaunched = new HomeWorld();
        var again = RegisterDecks(relaunched);
        // Written before Launch, as a saved file would be present at a real start.
        relaunched.Store.SetString(PlaySettingsStore.Key, stored);
        relaunched.Launch(HomeWorld.ClaimedToday());

        Assert.Same(again["Cards4/36"], TitleCard(relaunched, 0));
        relaunched.OpenThrough(HomeSceneBuilder.SettingCaption);
        Assert.True(relaunched.Find("FourColourSwitch").gameObject.GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void Without_four_colour_faces_the_classic_ones_are_shown_with_a_warning()
    {
        using var world = new HomeWorld();
        RegisterDecks(world, fourColour: false);
        // Asks for a deck that has no registered faces. The title card must then use the classic
        // path, and a warning must be logged.
        world.Store.SetString(PlaySettingsStore.Key, "{\"fourColourDeck\":true}");
        world.Launch(HomeWorld.ClaimedToday());

        Assert.Equal("Cards/36", TitleCard(world, 0)!.Name);
        Assert.Contains("CARDS: KHONG CO BO BAI BON MAU, DUNG BO THUONG", world.Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Marks stand in the order normal, fast, instant, and exactly one is lit. Each row starts from
    /// a setting other than the one clicked, so the click has to change something. The last row
    /// starts from instantReveal, which must not win over the newly chosen fast speed.
    /// </summary>
    [Theory]
    [InlineData("Nhanh", "{\"fastReveal\":false}", RevealSpeed.Fast, new[] { false, true, false })]
    [InlineData("Bình thường", "{\"fastReveal\":true}", RevealSpeed.Normal, new[] { true, false, false })]
    [InlineData("Tức thì", "{\"fastReveal\":true}", RevealSpeed.Instant, new[] { false, false, true })]
    [InlineData("Nhanh", "{\"instantReveal\":true}", RevealSpeed.Fast, new[] { false, true, false })]
    public void The_reveal_speed_is_marked_and_stored(string choice, string stored, RevealSpeed speed, bool[] marks)
    {
        using var world = new HomeWorld();
        world.Store.SetString(PlaySettingsStore.Key, stored);
        world.Launch(HomeWorld.ClaimedToday());
        world.OpenThrough(HomeSceneBuilder.SettingCaption);

        world.Click(world.Find(choice));

        Assert.Equal(speed, PlaySettingsStore.Load().Speed());
        Assert.Equal(marks, world.Dialog<SettingDialog>(HomeScene.SettingDialogPath).speedMarks.Select(m => m.activeSelf));
    }

    [Fact]
    public void Unreadable_settings_fall_back_to_the_defaults_with_a_warning()
    {
        using var world = new HomeWorld();
        // The value has the wrong type and the closing brace is missing, so the text cannot be
        // parsed. Load must not throw.
        world.Store.SetString(PlaySettingsStore.Key, "{\"fastReveal\":\"yes\"");

        // No launch is needed, because creating the HomeWorld already provides the store that Load
        // reads.
        var settings = PlaySettingsStore.Load();

        Assert.False(settings.fastReveal || settings.fourColourDeck);
        // Exactly one warning is expected, so a second one for the same text would fail the test.
        Assert.Single(world.Log.Messages(LogLevel.Warning));
    }
}
