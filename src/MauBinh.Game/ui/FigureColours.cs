using MauBinh.Platform.Graphics;

namespace MauBinh.Game.UI;

/// <summary>The colours of a won, lost or even figure (points or coins) wherever one is listed on a dark ground.</summary>
public static class FigureColours
{
    public static readonly Color32 Gain = new(120, 224, 120), Loss = new(255, 128, 112), Even = new(200, 206, 212);

    public static Color32 Of(long value) => value > 0 ? Gain : value < 0 ? Loss : Even;
}
