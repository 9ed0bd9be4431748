using System.Numerics;
using MauBinh.Game.Result;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Result;

/// <summary>Where the result and the seats' labels lie after a busy game, and the grid's legend.</summary>
[Collection(GameTestCollection.Name)]
public sealed class ResultLayoutTests
{
    static ResultPanel Panel => SceneObject.FindObjectOfType<ResultPanel>()!;

    // A widget's rectangle in world units: centre and size.
    static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        var half = new Vector2(t.size.X * t.lossyScale.X, t.size.Y * t.lossyScale.Y) / 2;
        var c = new Vector2(t.position.X, t.position.Y);
        return (c - half, c + half);
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static TableWorld Busy(float textSize = 1)
    {
        var world = new TableWorld(bet: 500, money: 100_000);
        Engine.Current.TextSize = textSize;
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal); // a foul, six pairs, a scoop: every label shows
        WholeGameTests.StartAndArrange(world);
        world.Host.Step();
        return world;
    }

    /// <summary>After a busy game as it came, and with every seat's labels at their longest (a scoop by two, four aces),
    /// at the normal and the largest text size (where the seats and the panel have grown).</summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    [InlineData(true, 2f)]
    public void Every_seat_label_is_sized_to_its_text_and_none_lies_under_the_result_panel_or_another(bool longest, float textSize)
    {
        using var world = Busy(textSize);
        if (longest)
        {
            foreach (var seat in world.Seats)
            {
                seat.setStatus(MBPLayer.ScoopStatus(-18, 12));
                seat.txtAceScore!.text = MBPLayer.OneLine(string.Format(MBPLayer.FormatAce, "+12"));
                seat.txtAceScore.gameObject.SetActive(true);
                seat.addScore(-20);
            }
            world.Host.Step();
        }
        // Boxes fitted to their texts, then the groups around them.
        world.Host.Step();
        world.Host.Step();
        // The game's own labels leave their rooms space to grow; the longest ones fill theirs and grow less.
        if (textSize > 1 && !longest)
            foreach (var seat in world.Seats)
                foreach (var group in new[] { "Badge", "Labels" })
                {
                    var zoom = seat.panel!.transform.Find(group)!.gameObject.GetComponent<UI.TextZoom>()!.Zoom;
                    Assert.True(zoom >= 1.1f, $"{seat.Nickname}'s {group} grew only {zoom}");
                }
        var panel = Box(Panel.panel!.transform);
        var labels = world.Seats.SelectMany(s => new[] { s.txtStatus, s.txtTotalScore, s.txtAceScore })
            .Where(l => l!.gameObject.activeInHierarchy).Select(l => l!).ToList();
        Assert.True(labels.Count >= 9);

        foreach (var label in labels)
        {
            Assert.False(Overlap(Box(label.transform), panel), label.text + " lies under the result panel");
            // One line per line of text: nothing wraps into narrow lines.
            float lines = label.text.Split('\n').Length;
            Assert.InRange(label.transform.size.Y, label.fontSize * lines, label.fontSize * (lines * label.lineSpacing + 1));
        }
        // Nor over a seat's avatar or name, nor off the screen.
        var seatParts = world.Seats.SelectMany(s => s.panel!.GetComponentsInChildren<ColorRect>(includeInactive: true))
            .Where(r => r.gameObject.name is "AvatarBack" or "NameBack").Select(r => r.transform).ToList();
        Assert.Equal(8, seatParts.Count);
        var screen = (Min: new Vector2(-6.4f, -3.6f), Max: new Vector2(6.4f, 3.6f));
        foreach (var label in labels)
        {
            foreach (var part in seatParts) Assert.False(Overlap(Box(label.transform), Box(part)), label.text + " covers " + part.gameObject.name);
            var box = Box(label.transform);
            Assert.True(box.Min.X >= screen.Min.X && box.Max.X <= screen.Max.X && box.Min.Y >= screen.Min.Y, label.text + " leaves the screen");
        }
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                Assert.False(Overlap(Box(labels[i].transform), Box(labels[j].transform)), labels[i].text + " covers " + labels[j].text);
        Assert.Contains(labels, l => l.text.StartsWith("Sập ba chi (") && l.text.Contains("\nphạt sập "));
        Assert.Contains(labels, l => l.text.StartsWith("Tính Át "));
    }

    [Fact]
    public void The_money_labels_rise_beside_the_seats_not_over_their_cards()
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        foreach (var seat in world.Seats)
        {
            var hand = Box(seat.panel!.transform);
            var coin = seat.coin!.panel!.transform;
            seat.coin.Coin(-12_345);
            Assert.Equal("-12.345", seat.coin.txtCoin!.text);
            for (int frame = 0; frame < 70; frame++)
            {
                Assert.False(Overlap(Box(coin), hand), seat.Nickname + "'s money label crosses its cards");
                world.Host.Step();
            }
        }
    }

    [Fact]
    public void The_question_mark_opens_the_grids_legend_and_a_second_press_or_putting_the_panel_away_closes_it()
    {
        using var world = Busy();
        var result = Panel;
        var button = result.panel!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "ResultLegendButton");
        Assert.False(result.legend!.activeSelf);

        button.Press();
        Assert.True(result.legend.activeInHierarchy);
        var lines = result.legend.GetComponentsInChildren<Label>().Select(l => l.text).ToList();
        foreach (var mark in new[] { "1 2 3 4", ResultLine.Self, ResultLine.NotCompared, ResultPanelBuilder.FoulAndSpecialHeading,
                     ResultPanelBuilder.ScoopHeading, ResultPanelBuilder.AceHeading, ResultPanelBuilder.PointsHeading, ResultPanelBuilder.CoinsHeading })
            Assert.Contains(lines, l => l.StartsWith(mark) || l.Contains("   " + mark + ":"));

        button.Press();
        Assert.False(result.legend.activeSelf);
        button.Press();
        result.SetOpen(false);
        result.SetOpen(true);
        Assert.False(result.legend.activeSelf);
    }

    [Fact]
    public void The_grids_figures_fit_their_cells_at_full_size()
    {
        using var world = Busy();
        var device = Engine.Current.Graphics;
        foreach (var row in Panel.rows)
        {
            var figures = row.branchCells.SelectMany(c => c).Append(row.txtPoints!).Append(row.txtScoops!).Append(row.txtAces!)
                .Append(row.txtFoulAndSpecial!).Append(row.txtCoins!).Where(l => l.gameObject.activeInHierarchy && l.text.Length > 0);
            foreach (var label in figures)
            {
                Assert.Equal(ResultPanelBuilder.FontSize, label.fontSize);
                Assert.True(device.MeasureText(label.text, label.fontSize, label.bold).Width <= label.transform.size.X + 0.5f,
                    label.text + " is shrunk to fit its cell");
            }
        }
    }
}
