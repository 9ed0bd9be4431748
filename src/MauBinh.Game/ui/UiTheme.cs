/*
 * Gathers the palette and type scale that UiKit and the view builders read while creating widgets,
 * so a shade or size is changed in one place.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.UI;

/// <summary>The game's colours and type sizes.</summary>
public static class UiTheme
{
    /// <summary>
    /// The fourth number is the opacity: 235 of 255 lets a little of the background through.
    /// </summary>
    public static readonly Color32 PanelFill = new(18, 28, 38, 235);
    public static readonly Color32 PanelBorder = new(214, 178, 92);
    public static readonly Color32 TitleText = new(255, 222, 130);
    public static readonly Color32 BodyText = new(240, 240, 240);
    public static readonly Color32 MutedText = new(170, 180, 190);
    public static readonly Color32 Gold = new(255, 205, 64);
    public static readonly Color32 Dim = new(0, 0, 0, 150);

    public static readonly Color32 ButtonPrimary = new(38, 140, 76);
    public static readonly Color32 ButtonSecondary = new(60, 76, 96);
    public static readonly Color32 ButtonDanger = new(170, 52, 48);
    public static readonly Color32 ButtonText = new(255, 255, 255);

    /// <summary>
    /// The sizes are constants because UiKit uses BodySize as a default parameter value.
    /// </summary>
    public const float TitleSize = 34;
    public const float BodySize = 24;
    public const float SmallSize = 18;
}
