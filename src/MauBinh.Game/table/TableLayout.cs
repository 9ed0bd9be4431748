using System.Numerics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>The table on a 1280×720 screen: the human at the bottom, computer seats left, top and right. Every
/// seat's labels lie clear of the result panel in the middle: the side seats' under their cards, between the
/// screen's edge and the human's avatar.</summary>
public static class TableLayout
{
    public static readonly Vector2 AvatarSize = new(84, 84);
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

    public static readonly SeatLayout[] Seats =
    [
        // 0: the human, bottom centre.
        new()
        {
            Avatar = new(-395, -255), Name = new(-395, -318), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(-20, -240), CardScale = 1.25f,
            Status = new(235, -212), Total = new(235, -266), Ace = new(235, -314),
        },
        // 1: left.
        new()
        {
            Avatar = new(-565, 130), Name = new(-565, 68), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(-540, -75), CardScale = 1f,
            Status = new(-538, -224), Total = new(-538, -176), Ace = new(-538, -272), LabelWidth = 196,
        },
        // 2: top centre.
        new()
        {
            Avatar = new(-255, 235), Name = new(-255, 173), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(-20, 225), CardScale = 1f,
            Status = new(190, 262), Total = new(190, 200), Ace = new(400, 235),
        },
        // 3: right.
        new()
        {
            Avatar = new(565, 130), Name = new(565, 68), NameAlignment = TextAnchor.MiddleCenter,
            Hand = new(540, -75), CardScale = 1f,
            Status = new(538, -224), Total = new(538, -176), Ace = new(538, -272), LabelWidth = 196,
        },
    ];
}
