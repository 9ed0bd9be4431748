/*
 * Checks that ContrastBacking picks its light or dark colour from the colour of the label it is
 * wired to, for losing, zero and winning points.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class ContrastBackingTests
{
    [Theory]
    [InlineData(-3, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    public void Points_get_a_backing_they_can_be_read_on(long points, bool light)
    {
        using var game = new GameHost();
        var go = new GameObject("Total");
        var back = go.AddComponent<ColorRect>();
        var label = go.AddComponent<Label>();
        var contrast = go.AddComponent<ContrastBacking>();
        contrast.label = label;
        contrast.back = back;

        label.color = GameUtils.GetColorPoint(points);
        // The test does not call ContrastBacking itself; these frames give it time to react to the
        // label colour.
        game.Host.RunFrames(2);

        Assert.Equal(light ? ContrastBacking.Light : ContrastBacking.Dark, back.color);
    }
}
