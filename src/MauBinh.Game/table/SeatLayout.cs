using System.Numerics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>Where one seat's parts sit on the 1280×720 table, in reference pixels from the screen centre.</summary>
public sealed record SeatLayout
{
    public required Vector2 Avatar { get; init; }
    /// <summary>The nickname; the coins sit one line below.</summary>
    public required Vector2 Name { get; init; }
    public required TextAnchor NameAlignment { get; init; }
    /// <summary>Centre of the three hand rows.</summary>
    public required Vector2 Hand { get; init; }
    public required float CardScale { get; init; }
    public required Vector2 Status { get; init; }
    public required Vector2 Total { get; init; }
    public required Vector2 Ace { get; init; }
    /// <summary>The widest the status, points and ace labels grow (a longer text is drawn smaller).</summary>
    public float LabelWidth { get; init; } = 240;
    public float NameWidth { get; init; } = 140;
    /// <summary>The avatar, its ring and the name grow with the text size away from this point, inside <see cref="BadgeRoom"/>.</summary>
    public required Vector2 Badge { get; init; }
    public required (Vector2 Min, Vector2 Max) BadgeRoom { get; init; }
    /// <summary>The status, points and ace labels grow away from this point, inside <see cref="LabelsRoom"/>.</summary>
    public required Vector2 Labels { get; init; }
    public required (Vector2 Min, Vector2 Max) LabelsRoom { get; init; }
}
