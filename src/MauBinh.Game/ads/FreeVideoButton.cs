/*
 * Builds a scene's free-video button and ties it to the run-long countdown. The icon is a sprite
 * if one loads, otherwise a drawn gold shape with a text on it, and either one carries the button.
 * Clicks go to the countdown object, which decides whether a video may be asked for. The countdown
 * writes the time label itself, while this component only recolours the icon each frame.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Ads;

/// <summary>
/// The free-video button group: a coin button captioned "Xu miễn phí" with the countdown under it.
/// It greys while the countdown runs. Place it with <see cref="Create"/>.
/// </summary>
public sealed class FreeVideoButton : Component
{
    public const string Caption = "Xu miễn phí";
    public const string CoinSprite = "UI/Coin";
    public static readonly Vector2 Size = new(150, 140);
    static readonly Color32 Waiting = new(120, 120, 120);

    public Graphic? icon;
    public Button? button;

    /// <summary>Builds the group under <paramref name="parent"/> at <paramref name="position"/> (reference pixels)
    /// and makes it the free-video countdown's panel.</summary>
    public static FreeVideoButton Create(Transform parent, Vector2 position)
    {
        var group = UiKit.Node(parent, "FreeVideo", position, Size);
        var view = group.AddComponent<FreeVideoButton>();

        var iconPos = new Vector2(0, 30);
        var iconSize = new Vector2(76, 76);
        // A missing sprite is not an error here: the other branch draws a coin, so the group has a
        // clickable icon in both cases.
        var sprite = Resources.Load<Sprite>(CoinSprite);
        GameObject iconObject;
        if (sprite is not null)
        {
            var image = UiKit.Image(group.transform, "Icon", sprite, iconPos, iconSize);
            image.preserveAspect = true;
            image.raycastTarget = true;
            view.icon = image;
            iconObject = image.gameObject;
        }
        else
        {
            var coin = UiKit.Rect(group.transform, "Icon", iconPos, iconSize, UiTheme.Gold, iconSize.X / 2);
            coin.raycastTarget = true;
            UiKit.Text(coin.transform, "Xu", "Xu", Vector2.Zero, iconSize, UiTheme.BodySize, new Color32(110, 70, 0), bold: true);
            view.icon = coin;
            iconObject = coin.gameObject;
        }
        view.button = iconObject.AddComponent<Button>();
        // The instance is looked up at each click, not captured, so a click does nothing when
        // there is no countdown object.
        view.button.onClick.AddListener(() => FreeVideo.Instance?.ClickWatchVideo());

        var caption = UiKit.Text(group.transform, "Caption", Caption, new Vector2(0, -24), new Vector2(Size.X, 28),
            UiTheme.SmallSize, UiTheme.BodyText, bold: true);
        caption.shadow = true;
        var time = UiKit.Text(group.transform, "Time", "", new Vector2(0, -52), new Vector2(Size.X, 28),
            UiTheme.SmallSize, UiTheme.Gold, bold: true);
        time.shadow = true;

        // Comes last because it needs the finished label: it sets the label's visibility and text
        // at once, which lets a scene entered in mid-countdown show the time left.
        FreeVideo.Instance?.Attach(group, time);
        return view;
    }

    protected override void Update()
    {
        if (icon is null) return;
        var freeVideo = FreeVideo.Instance;
        // With no countdown object the icon keeps its ready colour.
        bool ready = freeVideo is null || freeVideo.isReward;
        // White leaves a sprite's own colours unchanged, whereas the drawn coin has to get its
        // gold back after the grey.
        var tint = icon is Image ? Color32.White : UiTheme.Gold;
        icon.color = ready ? tint : Waiting;
    }
}
