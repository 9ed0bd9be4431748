using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>
/// After every game, the human's best split against the three computer arrangements as played: its cards,
/// branch by branch, and its points beside the points scored. Stays until the next game deals.
/// </summary>
public sealed class BestSplitPanel : Component
{
    public const string FormatTitle = "Cách xếp tốt nhất: {0} chi (bạn được {1} chi)";

    public MBGame? game;
    public GameObject? panel;
    public Label? txtTitle;
    public List<Transform> rows = new();
    public List<Label> labels = new();
    public Template<ICard>? cardTemplate;
    public float cardStep;

    /// <summary>The split on show, if any.</summary>
    public SplitChoice? Shown { get; private set; }

    protected override void OnEnable()
    {
        if (game is not null) game.GameFinished += Show;
    }

    protected override void OnDisable()
    {
        if (game is not null) game.GameFinished -= Show;
    }

    protected override void Update()
    {
        // A new game clears the human's rows: the panel goes with them.
        if (Shown is not null && game?.GetPlayer<MBPLayer>(0) is { } human && human.Branchs.Count == 0) Hide();
    }

    void Show(MBGame finished)
    {
        var human = finished.GetPlayer<MBPLayer>(0);
        var best = human is null ? null : SeatBestSplit.For(human, finished.Players.Values.OfType<MBPLayer>());
        if (human is null || best is null) return;
        Shown = best;
        if (txtTitle is not null)
            txtTitle.text = string.Format(CultureInfo.InvariantCulture, FormatTitle, GameUtils.GetStringPoint(best.Points), GameUtils.GetStringPoint(human.Score));
        for (int b = 0; b < rows.Count && b < best.Branchs.Count; b++)
        {
            Lay(rows[b], best.Branchs[b]);
            if (b < labels.Count) labels[b].text = BranchLabel.Of(best.Branchs[b]);
        }
        panel?.SetActive(true);
    }

    void Hide()
    {
        Shown = null;
        panel?.SetActive(false);
    }

    void Lay(Transform row, List<CardModel> cards)
    {
        for (int i = row.childCount - 1; i >= 0; i--) Destroy(row.GetChild(i).gameObject);
        if (cardTemplate is null) return;
        float left = -(cards.Count - 1) * cardStep / 2;
        for (int i = 0; i < cards.Count; i++)
        {
            var view = cardTemplate.Create(row);
            view.transform.localPosition = new System.Numerics.Vector3(left + i * cardStep, 0, 0);
            view.ParseCard(cards[i]);
        }
    }
}
