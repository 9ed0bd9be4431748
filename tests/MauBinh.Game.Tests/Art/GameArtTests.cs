/*
 * Checks the art the game looks up by path, and how it reaches the graphics device. GameArtTests
 * builds the full set once and inspects names, sizes and regions; ArtUploadOnUseTests uses a tiny
 * hand-made ArtSet to count the textures created as sprites are made.
 */
using MauBinh.Game.Art;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Art;

public class GameArtTests
{
    static readonly IReadOnlyDictionary<string, Sprite> Art = GameArt.Build(new HeadlessGraphicsDevice());

    [Fact]
    public void Every_path_the_game_looks_up_has_a_sprite()
    {
        var expected = new List<string> { "back", "CardDeal", "BG/0", "BG/1", "BG/2" };
        for (int id = 0; id < 52; id++) expected.Add($"Cards/{id}");
        for (int a = 1; a <= 7; a++) expected.Add($"Avatars/ava_{a}");
        expected.AddRange(["UI/Panel", "UI/Button", "UI/ButtonRed", "UI/Ring", "UI/Gauge", "UI/LungOk", "UI/LungFail", "UI/Coin", "UI/Dealer", "UI/White"]);
        // Only missing paths fail; sprites beyond this list are allowed.
        Assert.Empty(expected.Except(Art.Keys));
        Assert.All(expected, path => Assert.Equal(path, Art[path].Name));
    }

    [Fact]
    public void Card_faces_are_separate_regions_inside_their_texture_at_twice_the_card_size()
    {
        var regions = Enumerable.Range(0, 52).Select(id => Art[$"Cards/{id}"]).ToList();
        foreach (var s in regions)
        {
            Assert.Equal(2 * GameArt.CardWidth, s.Width);
            Assert.Equal(2 * GameArt.CardHeight, s.Height);
            Assert.True(s.Region.X >= 0 && s.Region.Y >= 0 && s.Region.Right <= s.Texture.Width && s.Region.Bottom <= s.Texture.Height);
        }
        // Compares each pair once, 52 * 51 / 2 = 1,326 in all, because an overlap would show part
        // of one card on another.
        for (int i = 0; i < regions.Count; i++)
            for (int j = i + 1; j < regions.Count; j++)
                Assert.False(regions[i].Region.Overlaps(regions[j].Region), $"faces {i} and {j} overlap");
        Assert.Equal((1280f, 720f), (Art["BG/1"].Width, Art["BG/1"].Height));
    }
}

public class ArtUploadOnUseTests
{
    [Fact]
    public void A_picture_is_uploaded_with_the_first_of_its_sprites_and_only_once()
    {
        var set = new ArtSet();
        int sheet = set.Add(new PixelImage(8, 4));
        int other = set.Add(new PixelImage(2, 2));
        set.Sprites.Add(new ArtSprite("left", sheet, new RectF(0, 0, 4, 4)));
        set.Sprites.Add(new ArtSprite("right", sheet, new RectF(4, 0, 4, 4)));
        // With no region the sprite covers its whole picture, hence the 2 by 2 size expected
        // below.
        set.Sprites.Add(new ArtSprite("other", other, null));
        var device = new HeadlessGraphicsDevice();

        // Yields a path and a function for each sprite; listing them must upload nothing, as the
        // zero count shows.
        var make = set.UploadOnUse(device).ToDictionary(e => e.Path, e => e.Make);
        Assert.Equal(0, device.TexturesAlive);

        var left = make["left"]();
        var right = make["right"]();
        // Two sprites cut from one sheet share a single texture, so the second call must reuse the
        // first upload.
        Assert.Equal(1, device.TexturesAlive);
        Assert.Same(left.Texture, right.Texture);
        Assert.Equal(new RectF(4, 0, 4, 4), right.Region);
        Assert.Equal((2f, 2f), (make["other"]().Width, make["other"]().Height));
        Assert.Equal(2, device.TexturesAlive);
    }
}
