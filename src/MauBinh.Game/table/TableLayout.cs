using System.Numerics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>The table on a 1280×720 screen: the human at the bottom, computer seats left, top and right. Every
/// seat's labels lie clear of the result panel in the middle: the side seats' under their cards, between the
/// screen's edge and the human's avatar.</summary>
public static class TableLayout
{
    public static readonly Vector2 AvatarSize = new(84, 84);
    /// <summary>
    /// Wider than the avatar by (104 - 84) / 2 = 10 on each side, which leaves a visible rim when
    /// both share a centre.
    /// </summary>
    public static readonly Vector2 RingSize = new(104, 104);
    public static readonly Vector2 NameSize = new(140, 28);
    public static readonly Vector2 StatusSize = new(120, 92);
    public static readonly Vector2 TotalSize = new(120, 36);
    public static readonly Vector2 AceSize = new(120, 92);
    public static readonly Vector2 HandArea = new(200, 170);

    public static readonly Vector2 LeaveButton = new(-565, 322);
    public static readonly Vector2 BetLabel = new(-395, 322);
    public static readonly Vector2 FreeVideo = new(560, 282);
    /// <summary>The top-left controls (leave, bet) grow from this corner with the text size, over this area.</summary>
    public static readonly Vector2 TopLeftCorner = new(-640, 360);
    public static readonly Vector2 TopLeftArea = new(330, 48);
    public static readonly Vector2 TopLeftAreaCentre = new(-475, 322);
    /// <summary>How far the table's corner controls grow with the text size before they would reach the seats.</summary>
    public const float HudMaxZoom = 1.3f;
    public static readonly Vector2 NewGameButton = new(0, -95);
    public static readonly Vector2 NewGameSize = new(220, 64);
    /// <summary>Where dealt cards fly from.</summary>
    public static readonly Vector2 Dealer = Vector2.Zero;

    /// <summary>The most a seat's parts grow with the text size (less where their room ends).</summary>
    public const float SeatMaxZoom = 1.25f;
    /// <summary>How far the result panel reaches either side of the centre; the side seats' names stay beyond it.</summary>
    public const float ResultReachX = 489;
    /// <summary>The band the result panel covers when it has grown as far as <see cref="ResultReachX"/> lets it;
    /// the seats' rooms keep clear of it.</summary>
    public const float ResultTop = 138, ResultBottom = -142;
    const float Gap = 6, Edge = 640 - Gap, Top = 360 - Gap;
    const float SideInner = ResultReachX + Gap, AboveResult = ResultTop + Gap, BelowResult = ResultBottom - Gap;
    // The side seats' labels reach this far towards the centre, the human's name and labels stop short of it.
    const float SideLabelsInner = 426;
    static (Vector2, Vector2) Room(float left, float bottom, float right, float top) => (new(left, bottom), new(right, top));

    public static readonly SeatLayout[] Seats =
    [
        // 0: the human, bottom centre; name and labels between the side seats' labels and under the result panel.
        new()
        {
            Avatar = new(-330, -249), Name = new(-330, -312), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(-20, -240), CardScale = 1.25f,
            Status = new(235, -224), Total = new(235, -278), Ace = new(235, -326),
            Badge = new(-330, -Top), BadgeRoom = Room(-SideLabelsInner + Gap, -Top, -151, BelowResult),
            Labels = new(235, -350), LabelsRoom = Room(111, -Top, SideLabelsInner - Gap, BelowResult),
        },
        // 1: left; the name between the screen's edge and the result panel, the labels under the cards.
        new()
        {
            Avatar = new(-575, 130), Name = new(-575, 68), NameAlignment = TextAnchor.MiddleCenter, NameWidth = 118,
            Hand = new(-540, -75), CardScale = 1f,
            Status = new(-530, -238), Total = new(-530, -188), Ace = new(-530, -290), LabelWidth = 196,
            Badge = new(-Edge, 26), BadgeRoom = Room(-Edge, 16, -SideInner, 273),
            Labels = new(-530, -166), LabelsRoom = Room(-Edge, -Top, -SideLabelsInner, -166),
        },
        // 2: top centre; the name left of the avatar, the labels right of the cards, all above the result panel.
        new()
        {
            Avatar = new(-175, 200), Name = new(-305, 213), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(-20, 225), CardScale = 1f,
            Status = new(190, 272), Total = new(190, 218), Ace = new(190, 170),
            Badge = new(-123, 148), BadgeRoom = Room(-SideInner, AboveResult, -123, 276),
            Labels = new(190, 150), LabelsRoom = Room(86, AboveResult, 480, Top),
        },
        // 3: right, as the left.
        new()
        {
            Avatar = new(575, 130), Name = new(575, 68), NameAlignment = TextAnchor.MiddleCenter, NameWidth = 118,
            Hand = new(540, -75), CardScale = 1f,
            Status = new(530, -238), Total = new(530, -188), Ace = new(530, -290), LabelWidth = 196,
            Badge = new(Edge, 26), BadgeRoom = Room(SideInner, 16, Edge, 244),
            Labels = new(530, -166), LabelsRoom = Room(SideLabelsInner, -Top, Edge, -166),
        },
    ];
}
