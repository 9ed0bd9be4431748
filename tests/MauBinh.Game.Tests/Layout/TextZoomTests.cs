using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Layout;

/// <summary>A group grown with the text size away from a pivot on its room's edge: as far as the text size, its
/// cap and its room allow, never below its own size, with the pivot's side kept in place.</summary>
[Collection(GameTestCollection.Name)]
public sealed class TextZoomTests
{
    // A box standing on the pivot at (0, -300) on the 1280×720 table, grown inside a room whose bottom is the pivot's line.
    [Theory]
    [InlineData(2f, 100f, 200f, 0f, 1.25f)]      // room to spare: the cap
    [InlineData(1.1f, 100f, 200f, 0f, 1.1f)]     // the text size below the cap
    [InlineData(1f, 100f, 200f, 0f, 1f)]         // the normal size: nothing grows
    [InlineData(2f, 100f, 200f, -255f, 1.125f)]  // the room's top: 45 px over a 40 px box
    [InlineData(2f, 180f, 200f, 0f, 1.111f)]     // a wider box: 200 px over 180
    [InlineData(2f, 240f, 200f, 0f, 1f)]         // wider than its room: kept at its own size
    public void A_group_grows_from_its_pivot_as_far_as_its_room_allows(float textSize, float boxWidth, float roomWidth, float roomTop, float expected)
    {
        using var host = new GameHost();
        Engine.Current.TextSize = textSize;
        var root = UiKit.CreateRoot("Table");
        var group = UiKit.Node(root.transform, "Group", new Vector2(0, -300), Vector2.Zero);
        var box = UiKit.Node(group.transform, "Box", new Vector2(0, 20), new Vector2(boxWidth, 40));
        var zoom = TextZoom.Within(group, Vector2.Zero, (new Vector2(-roomWidth / 2, -300), new Vector2(roomWidth / 2, roomTop)), 1.25f);
        host.Host.Step();
        host.Host.Step();

        Assert.Equal(expected, zoom.Zoom, 3);
        Assert.Equal(-3f, box.transform.position.Y - 0.2f * zoom.Zoom, 3); // its bottom stays on the pivot's line
    }

    // A group nearer one side of its room than the other grows as far as the whole room allows, sliding away from
    // the near side rather than stopping there.
    [Fact]
    public void A_group_slides_inside_its_room_as_it_grows()
    {
        using var host = new GameHost();
        Engine.Current.TextSize = 2;
        var root = UiKit.CreateRoot("Table");
        var group = UiKit.Node(root.transform, "Group", new Vector2(0, -300), Vector2.Zero);
        var box = UiKit.Node(group.transform, "Box", new Vector2(0, 20), new Vector2(100, 40));
        var zoom = TextZoom.Within(group, Vector2.Zero, (new Vector2(-60, -300), new Vector2(140, 0)), 1.25f);
        host.Host.Step();
        host.Host.Step();

        Assert.Equal(1.25f, zoom.Zoom, 3); // 60 px on the near side would have allowed 1.2
        Assert.Equal(-0.6f, box.transform.position.X - 0.5f * zoom.Zoom, 3); // at the room's left edge
    }

    // A pivot away from the group's origin: the group grows away from that point, which stays where it was.
    [Fact]
    public void The_pivot_stays_in_place_and_the_group_grows_away_from_it()
    {
        using var host = new GameHost();
        Engine.Current.TextSize = 2;
        var root = UiKit.CreateRoot("Table");
        var group = UiKit.Node(root.transform, "Group", new Vector2(600, 0), new Vector2(40, 22));
        var zoom = TextZoom.On(group, new Vector2(40, 22));
        zoom.maxZoom = 1.25f;
        zoom.pivot = new Vector2(20, 0); // its right edge, 620 px from the centre, 14 px short of the screen's margin
        host.Host.Step();
        host.Host.Step();

        Assert.Equal(1.25f, zoom.Zoom, 3);
        Assert.Equal(6.2f, group.transform.position.X + 0.2f * zoom.Zoom, 3);
        Assert.Equal(5.7f, group.transform.position.X - 0.2f * zoom.Zoom, 3); // 50 px wide now
    }
}
