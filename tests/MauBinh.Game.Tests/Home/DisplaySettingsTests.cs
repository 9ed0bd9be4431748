/*
 * Clicks the display switches of the settings dialog in a headless lobby and checks the outcome in
 * the dialog's marks, the engine's text size and tweens, the card sprites and the stored JSON.
 * Stored values are put in place before Launch, which is when they are applied. The card tests
 * also register tiny sprites first, because their worlds run without the painted art. The last
 * test works on UiScale alone and needs no world.
 */
using MauBinh.Game.Art;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>The text size and reduced motion in the settings dialog: stored with the play settings, applied at once and at the next launch.</summary>
[Collection(GameTestCollection.Name)]
public sealed class DisplaySettingsTests
{
    /// <summary>
    /// The marks run parallel to SettingDialog.TextSizes, so the index of a percentage there is the
    /// index of its mark. A percentage that is not offered gives -1 and makes the lookup throw. The
    /// dialog must have been opened first.
    /// </summary>
    static bool Marked(HomeWorld world, int percent) =>
        SceneObject.FindObjectOfType<SettingDialog>()!.textSizeMarks[Array.IndexOf(SettingDialog.TextSizes, percent)].activeSelf;

    [Fact]
    public void Text_size_and_reduced_motion_are_applied_at_once_stored_and_kept_by_the_next_launch()
    {
        // Declared outside the block so that the saved text outlives the first world, which is
        // disposed before the second one starts.
        string stored;
        using (var world = new HomeWorld())
        {
            world.Launch(HomeWorld.ClaimedToday());
            world.OpenThrough(HomeSceneBuilder.SettingCaption);
            Assert.True(Marked(world, 100));
            Assert.Equal("Tắt", world.Find("ReduceMotionState").gameObject.GetComponent<Label>()!.text);

            world.Click(world.Find("TextSize 150"));
            world.Click(world.Find("ReduceMotionSwitch"));

            Assert.True(Marked(world, 150));
            Assert.False(Marked(world, 100));
            Assert.Equal("Bật", world.Find("ReduceMotionState").gameObject.GetComponent<Label>()!.text);
            Assert.Equal(1.5f, Engine.Current.TextSize);
            Assert.True(Engine.Current.Tweens.ReduceMotion);
            stored = world.Store.GetString(PlaySettingsStore.Key);
            Assert.Contains("\"textSize\":150", stored);
            Assert.Contains("\"reduceMotion\":true", stored);
        }

        // A new world has an empty store of its own, so the saved text is the only thing carried
        // over. It has to be written before Launch for the run to start with it.
        using var relaunched = new HomeWorld();
        relaunched.Store.SetString(PlaySettingsStore.Key, stored);
        relaunched.Launch(HomeWorld.ClaimedToday());
        Assert.Equal(1.5f, Engine.Current.TextSize);
        Assert.True(Engine.Current.Tweens.ReduceMotion);
        relaunched.OpenThrough(HomeSceneBuilder.SettingCaption);
        Assert.True(Marked(relaunched, 150));
        Assert.True(relaunched.Find("ReduceMotionSwitch").gameObject.GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void The_large_print_switch_shows_its_faces_at_once_with_the_four_colour_choice_kept_and_is_stored()
    {
        using var world = new HomeWorld();
        // Each combination of the two deck flags gets a 2×2 sprite for each card, named after its
        // path. The name of the sprite on show therefore tells which deck was picked.
        foreach (var deck in new[] { DeckChoice.Classic, new DeckChoice(true, false), new DeckChoice(false, true), new DeckChoice(true, true) })
            for (int id = 0; id < CardManager.CARD_COUNT; id++)
            {
                string path = GameArt.CardPath(id, deck);
                Resources.Register(path, new Sprite(path, world.Host.Graphics.CreateTexture(new PixelImage(2, 2))));
            }
        world.Launch(HomeWorld.ClaimedToday());
        world.OpenThrough(HomeSceneBuilder.SettingCaption);

        world.Click(world.Find("LargePrintSwitch"));
        Assert.Equal("Bật", world.Find("LargePrintState").gameObject.GetComponent<Label>()!.text);
        Assert.Equal("CardsL/7", CardManager.Instance!.GetCardById(7)!.Name);
        // The dialog's own preview has to change along with the card manager, without being
        // reopened.
        Assert.Equal("CardsL/51", world.Find("Preview 1").gameObject.GetComponent<Image>()!.sprite!.Name);

        world.Click(world.Find("FourColourSwitch"));
        Assert.Equal("CardsL4/7", CardManager.Instance!.GetCardById(7)!.Name);
        var stored = PlaySettingsStore.Load();
        Assert.True(stored.largePrintDeck && stored.fourColourDeck);

        // Turning large print off again must leave four colours on, so the path goes from CardsL4
        // to Cards4 and not back to Cards.
        world.Click(world.Find("LargePrintSwitch"));
        Assert.Equal("Cards4/7", CardManager.Instance!.GetCardById(7)!.Name);
    }

    [Fact]
    public void Without_large_print_faces_the_classic_ones_are_shown_with_a_warning()
    {
        using var world = new HomeWorld();
        // Only the classic faces are registered, so the stored wish for large print cannot be met
        // and the launch has to fall back.
        for (int id = 0; id < CardManager.CARD_COUNT; id++)
        {
            string path = GameArt.CardPath(id, DeckChoice.Classic);
            Resources.Register(path, new Sprite(path, world.Host.Graphics.CreateTexture(new PixelImage(2, 2))));
        }
        world.Store.SetString(PlaySettingsStore.Key, "{\"largePrintDeck\":true}");
        world.Launch(HomeWorld.ClaimedToday());
        Assert.Equal("Cards/7", CardManager.Instance!.GetCardById(7)!.Name);
        Assert.Contains("CARDS: KHONG CO BO BAI CHU LON, DUNG BO THUONG", world.Log.Messages(Platform.Logging.LogLevel.Warning));
    }

    /// <summary>
    /// The applied size and the marked button can differ. 999 is cut to 200 % and -40 raised to 100
    /// %, but 160 is in range and is applied as 1.6 while the nearest button, 150, is marked. Text
    /// in place of a number gives 100 %.
    /// </summary>
    [Theory]
    [InlineData("{\"textSize\":999}", 2f, 200)]
    [InlineData("{\"textSize\":-40}", 1f, 100)]
    [InlineData("{\"textSize\":160}", 1.6f, 150)]
    [InlineData("{\"textSize\":\"big\"}", 1f, 100)]
    public void A_stored_text_size_out_of_range_or_unreadable_falls_back_to_the_nearest_size(string text, float applied, int marked)
    {
        using var world = new HomeWorld();
        world.Store.SetString(PlaySettingsStore.Key, text);
        world.Launch(HomeWorld.ClaimedToday());
        Assert.Equal(applied, Engine.Current.TextSize, 3);
        world.OpenThrough(HomeSceneBuilder.SettingCaption);
        Assert.True(Marked(world, marked));
    }

    // The factor that text and controls are drawn at: never below the nominal size on screen in a window smaller
    // than the reference (times the monitor's scale), times the player's size everywhere.
    [Theory]
    [InlineData(0.75f, 1f, 1f, 1.333f)]   // 960×540
    [InlineData(0.75f, 1f, 2f, 2.667f)]
    [InlineData(1.5f, 1f, 1f, 1f)]        // 1920×1080
    [InlineData(1.5f, 1f, 2f, 2f)]
    [InlineData(3f, 2f, 1f, 1f)]          // 3840×2160 on a monitor at 200 %
    [InlineData(1.5f, 2f, 1f, 1.333f)]    // 1920×1080 pixels on a monitor at 200 %
    [InlineData(1f, 1f, 5f, 2f)]          // out of range: taken to the ends
    [InlineData(0f, float.NaN, float.NaN, 1f)]
    public void The_text_factor_follows_window_content_scale_and_setting(float pixels, float content, float size, float factor) =>
        Assert.Equal(factor, new UiScale(pixels, content, size).TextFactor, 3);
}
