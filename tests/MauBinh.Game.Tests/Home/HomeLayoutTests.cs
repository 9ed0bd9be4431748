/*
 * Measures the lobby's controls on screen at several text sizes and checks the layout computed by
 * HomeLayout.Arrange. Rects takes the screen rectangle of each name in Controls, once at the
 * normal size and once after growing, and the two sets are compared. Growth stops at
 * HomeLayout.MaxZoom, even when the text size goes further.
 */
using MauBinh.Game.Home;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>The lobby's controls grow with the text size, inside the screen and clear of each other, and the focus ring goes around the grown button.</summary>
[Collection(GameTestCollection.Name)]
public sealed class HomeLayoutTests
{
    static readonly string[] Controls =
    [
        "Play", HomeSceneBuilder.DealCaption, HomeSceneBuilder.DailyCaption, "Friends", HomeSceneBuilder.SettingCaption,
        HomeSceneBuilder.RuleCaption, HomeSceneBuilder.HistoryCaption, HomeSceneBuilder.StatisticsCaption,
        HomeSceneBuilder.PolicyCaption, HomeSceneBuilder.QuitCaption, "Money", "Avatar", "Icon", "Caption",
    ];

    // A text factor of 2.67 is 200 % in a 960×540 window.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(2.67f)]
    public void Every_control_grows_with_the_text_size_inside_the_screen_and_clear_of_the_others(float textSize)
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        // Taken before the text size changes, as the base for each control's growth ratio.
        var normal = Rects(world);
        Engine.Current.TextSize = textSize;
        world.Host.RunFrames(3);
        var grown = Rects(world);

        float expected = Math.Min(textSize, HomeLayout.MaxZoom);
        var screen = new RectF(0, 0, Engine.Current.Camera.ScreenWidth, Engine.Current.Camera.ScreenHeight);
        // Faults are gathered and reported together, so one failing run names each control that is
        // out of place.
        var faults = new List<string>();
        foreach (var (name, r) in grown)
        {
            if (Math.Abs(r.Height / normal[name].Height - expected) > 0.01f) faults.Add($"{name} grew {r.Height / normal[name].Height:0.00}×");
            if (r.X < screen.X || r.Y < screen.Y || r.Right > screen.Right || r.Bottom > screen.Bottom) faults.Add($"{name} off screen: {r}");
            // The ordinal comparison visits each pair once and keeps a control from being compared
            // with itself.
            foreach (var (other, o) in grown)
                if (string.CompareOrdinal(name, other) < 0 && Overlaps(r, o)) faults.Add($"{name} over {other}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        var ring = world.Host.Engine.Renderer.FocusRing;
        var play = grown["Play"];
        // The lobby opens with the focus on Play, so the ring must lie strictly outside the grown
        // button on all four sides.
        Assert.True(ring is { } g && g.X < play.X && g.Right > play.Right && g.Y < play.Y && g.Bottom > play.Bottom, $"ring {ring} around {play}");
    }

    [Fact]
    public void The_title_makes_room_and_its_fan_gives_way_before_the_title_shrinks_much()
    {
        var normal = HomeLayout.Arrange(1f, 6);
        Assert.True(normal.FanShown && normal.TitleScale == 1f && !normal.RowWrapped);
        var largest = HomeLayout.Arrange(2.67f, 6);
        Assert.True(largest.RowWrapped && !largest.FanShown && largest.Zoom == HomeLayout.MaxZoom);
        Assert.InRange(largest.TitleScale, 0.7f, 1f);
    }

    static Dictionary<string, RectF> Rects(HomeWorld world)
    {
        var camera = Engine.Current.Camera;
        // Limited to visible widgets under the Home root, so a hidden one or one in another tree
        // cannot be measured by mistake. More than one widget may be called Caption, so only the
        // one under FreeVideo is taken.
        var home = SceneObject.FindObjectsOfType<Graphic>().Select(g => g.transform)
            .Where(t => t.root.gameObject.name == "Home" && t.gameObject.activeInHierarchy).ToList();
        return Controls.ToDictionary(name => name, name =>
            Renderer.ScreenRect(home.First(t => t.gameObject.name == name && (name != "Caption" || t.parent?.gameObject.name == "FreeVideo")), camera));
    }

    /// <summary>
    /// Rectangles overlap only when they share more than 0.5 in both directions. A right edge at
    /// 100 against a left edge at 99.7 shares 0.3 and counts as clear.
    /// </summary>
    static bool Overlaps(RectF a, RectF b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X) > 0.5f && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y) > 0.5f;
}
