using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>
/// Builds one seat of the table: avatar with its countdown ring, nickname and coins, the status,
/// points and ace labels beside the hand, the arranging notice and the floating money label.
/// The seat's panel is centred on its hand, so dealt cards land there.
/// </summary>
public static class SeatViewBuilder
{
    public const int CoinLayer = 200;
    static readonly Color32 LabelBack = new(0, 0, 0, 150);
    static readonly Color32 StatusText = new(255, 214, 90);
    /// <summary>The countdown ring moves in 3° steps: a few redraws a second, not one a frame.</summary>
    const float RingStep = 1f / 120;
    static readonly Color32 SortBack = new(20, 30, 40, 210);
    static readonly Color32 CoinBack = new(10, 18, 26, 225);

    /// <summary>Places <paramref name="made"/> (a seat made with what it needs) in position <paramref name="position"/> with its views.</summary>
    public static T Build<T>(Transform parent, int position, SeatLayout layout, T made) where T : MBPLayer
    {
        var go = new GameObject("Seat " + position, parent);
        var seat = go.AddComponent(made);
        var panel = UiKit.Node(go.transform, "Panel", layout.Hand, TableLayout.HandArea);
        seat.panel = panel;
        var p = panel.transform;
        Vector2 At(Vector2 screen) => screen - layout.Hand;

        // The avatar, its ring and the name grow together with the text size, as do the status, points and ace labels.
        var badge = UiKit.Node(p, "Badge", At(layout.Badge), Vector2.Zero).transform;
        Vector2 InBadge(Vector2 screen) => screen - layout.Badge;
        TextZoom.Within(badge.gameObject, Vector2.Zero, layout.BadgeRoom, TableLayout.SeatMaxZoom);
        var labels = UiKit.Node(p, "Labels", At(layout.Labels), Vector2.Zero).transform;
        Vector2 InLabels(Vector2 screen) => screen - layout.Labels;
        TextZoom.Within(labels.gameObject, Vector2.Zero, layout.LabelsRoom, TableLayout.SeatMaxZoom);

        var ringGo = UiKit.Node(badge, "Ring", InBadge(layout.Avatar), TableLayout.RingSize);
        var ring = ringGo.AddComponent<Image>();
        ring.sprite = Resources.Load<Sprite>("UI/Ring");
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillStep = RingStep;
        ring.fillAmount = 0;
        ring.color = UiTheme.Gold;
        ring.raycastTarget = false;
        seat.timer = ringGo.AddComponent<ITimer>();
        seat.timer.imgTimer = ring;

        UiKit.Rect(badge, "AvatarBack", InBadge(layout.Avatar), TableLayout.AvatarSize + new Vector2(6, 6), UiTheme.PanelBorder, 12);
        seat.imgAvatar = UiKit.Image(badge, "Avatar", null, InBadge(layout.Avatar), TableLayout.AvatarSize);
        seat.imgAvatar.preserveAspect = true;

        var nameSize = TableLayout.NameSize with { X = layout.NameWidth };
        var nameBack = UiKit.Rect(badge, "NameBack", InBadge(layout.Name) + new Vector2(0, -13), new Vector2(nameSize.X, 58), LabelBack, 10);
        seat.txtNickname = UiKit.Text(nameBack.transform, "Name", "", new Vector2(0, 13), nameSize,
            UiTheme.SmallSize, UiTheme.BodyText, layout.NameAlignment, bold: true);
        seat.txtNickname.shrinkToFit = true;
        seat.txtMoney = UiKit.Text(nameBack.transform, "Money", "", new Vector2(0, -13), nameSize,
            UiTheme.SmallSize, UiTheme.Gold, layout.NameAlignment, bold: true);

        seat.txtStatus = BackedLabel(labels, "Status", InLabels(layout.Status), TableLayout.StatusSize, StatusText, layout.LabelWidth);
        // A badge on the status box's top corner.
        seat.imgStatusSign = UiKit.Image(seat.txtStatus.transform, "Sign", null,
            new Vector2(TableLayout.StatusSize.X / 2 - 8, TableLayout.StatusSize.Y / 2 - 8), new Vector2(28, 28));
        seat.imgStatusSign.raycastTarget = false;
        seat.imgStatusSign.gameObject.SetActive(false);
        seat.txtStatus.GetComponent<FitToText>()!.cornerBadge = seat.imgStatusSign.transform;
        seat.txtTotalScore = BackedLabel(labels, "Total", InLabels(layout.Total), TableLayout.TotalSize, Color32.White, layout.LabelWidth);
        seat.txtTotalScore.fontSize = UiTheme.BodySize + 2;
        var contrast = seat.txtTotalScore.gameObject.AddComponent<ContrastBacking>();
        contrast.label = seat.txtTotalScore;
        contrast.back = seat.txtTotalScore.GetComponent<ColorRect>();
        seat.txtAceScore = BackedLabel(labels, "Ace", InLabels(layout.Ace), TableLayout.AceSize, UiTheme.BodyText, layout.LabelWidth);

        seat.hand = HandViewBuilder.Build(p, Vector2.Zero, layout.CardScale, labelZoom: TableLayout.SeatMaxZoom);

        var sortPanel = UiKit.Rect(p, "SortPanel", Vector2.Zero, new Vector2(150, 44), SortBack, 12);
        seat.txtSort = UiKit.Text(sortPanel.transform, "Sort", "", new Vector2(10, 0), new Vector2(120, 40),
            UiTheme.SmallSize + 2, UiTheme.BodyText, bold: true);
        var padlock = UiKit.Image(sortPanel.transform, "Locked", Resources.Load<Sprite>("UI/Lock"), new Vector2(-58, 0), new Vector2(24, 24));
        padlock.raycastTarget = false;
        seat.lockSign = padlock.gameObject;
        seat.lockSign.SetActive(false);
        sortPanel.gameObject.SetActive(false);
        TextZoom.On(sortPanel.gameObject, sortPanel.transform.size).maxZoom = TableLayout.SeatMaxZoom;

        // The money label rises from the seat's name over its avatar, beside the cards rather than over them.
        var coinRoot = UiKit.Node(p, "CoinRoot", At(CoinStart(layout)), CoinSize);
        UiKit.Layer(coinRoot, CoinLayer);
        seat.coin = coinRoot.AddComponent<ICoin>();
        var coinPanel = UiKit.Rect(coinRoot.transform, "Coin", Vector2.Zero, CoinSize, CoinBack, 24).gameObject;
        seat.coin.panel = coinPanel;
        seat.coin.txtCoin = UiKit.Text(coinPanel.transform, "Text", "", Vector2.Zero, CoinSize - new Vector2(10, 4),
            UiTheme.TitleSize - 2, Color32.White, bold: true);
        seat.coin.txtCoin.shrinkToFit = true;
        seat.coin.txtCoin.shadow = true;
        coinPanel.SetActive(false);

        panel.SetActive(false);
        return seat;
    }

    static readonly Vector2 CoinSize = new(176, 48);

    /// <summary>Where a seat's money label starts: on its name, kept on the screen.</summary>
    public static Vector2 CoinStart(SeatLayout layout)
    {
        float half = UiKit.ReferenceWidth / 2f - CoinSize.X / 2 - 4;
        return new Vector2(Math.Clamp(layout.Name.X, -half, half), layout.Name.Y);
    }

    /// <summary>A label drawn over a translucent rounded backing, hidden until the seat shows it.</summary>
    static Label BackedLabel(Transform parent, string name, Vector2 position, Vector2 size, Color32 color, float maxWidth)
    {
        var go = UiKit.Node(parent, name, position, size);
        var back = go.AddComponent<ColorRect>();
        back.color = LabelBack;
        back.radius = 12;
        back.raycastTarget = false;
        var label = go.AddComponent<Label>();
        label.fontSize = UiTheme.SmallSize + 2;
        label.color = color;
        label.bold = true;
        label.shrinkToFit = true;
        label.alignment = TextAnchor.MiddleCenter;
        label.wrap = false;
        var fit = go.AddComponent<FitToText>();
        fit.label = label;
        fit.maxWidth = maxWidth;
        go.SetActive(false);
        return label;
    }
}
