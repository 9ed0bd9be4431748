using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>
/// One branch of a seat: its cards, the hand-type label (shown and hidden through its frame, the
/// label's parent) and the branch score, on a drawing layer of its own that lifts the row while it is revealed.
/// </summary>
public class MBBranch : IHand
{
    /// <summary>How far a revealed row is lifted above its resting order.</summary>
    public const int RevealLift = 5;

    public Label? txtCardType;
    public Label? txtScore;
    /// <summary>A crown beside the score of a branch won, so the win is told by a sign as well as by the number's sign.</summary>
    public GameObject? winSign;
    public Canvas? canvas;
    public int defaultLayer;
    bool layerRead;

    protected override void Start() => ReadDefaultLayer();

    public virtual void ShowCardType(MBRule.MBType type)
    {
        var frame = TypeFrame;
        if (type == MBRule.MBType.NONE)
        {
            frame?.SetActive(false);
            return;
        }
        frame?.SetActive(true);
        if (txtCardType is not null) txtCardType.text = MBRule.GetStringCardType(type);
    }

    public virtual void ShowScore(int score)
    {
        if (txtScore is null) return;
        txtScore.gameObject.SetActive(true);
        txtScore.text = string.Format(CultureInfo.InvariantCulture, "{0}", GameUtils.GetStringPoint(score));
        winSign?.SetActive(score > 0);
    }

    /// <summary>A shown row is bright and drawn <see cref="RevealLift"/> orders higher; a hidden one dimmed at rest.</summary>
    public virtual void ShowBranch(bool isShow)
    {
        ReadDefaultLayer();
        ShadowCard(!isShow);
        if (canvas is not null) canvas.sortingOrder = isShow ? defaultLayer + RevealLift : defaultLayer;
    }

    public virtual void ShadowCard(bool isShow)
    {
        foreach (var view in cards)
            if (IsAlive(view)) view.Shadow(isShow);
    }

    /// <summary>Dims the row but its aces, and hides its score and type.</summary>
    public virtual void ShowWinAce()
    {
        ShadowCard(true);
        foreach (var view in cards)
            if (IsAlive(view) && view is MBCard mb) mb.WinAce();
        txtScore?.gameObject.SetActive(false);
        winSign?.SetActive(false);
        TypeFrame?.SetActive(false);
    }

    /// <summary>
    /// The cards of the active views under the panel, in hierarchy order. A view counts when it and its
    /// parents up to the panel are active, so a hidden board still reads its rows.
    /// </summary>
    public List<CardModel> GetCardModels()
    {
        var models = new List<CardModel>();
        if (IsAlive(panel)) Collect(panel!.transform, models);
        return models;
    }

    static void Collect(Transform t, List<CardModel> into)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.IsDestroyed) continue;
            var view = child.GetComponent<ICard>();
            if (view?.CardModel is not null) into.Add(view.CardModel);
            Collect(child.transform, into);
        }
    }

    public virtual void UpdateCardType() => ShowCardType(TypeOf(GetCardModels()));

    /// <summary>The hand type of a row's cards, logged as the row reads it.</summary>
    protected static MBRule.MBType TypeOf(IReadOnlyList<CardModel> cards)
    {
        var type = MBRule.GetCardType(cards as List<CardModel> ?? cards.ToList());
        Log.Info("TYPE: " + type);
        return type;
    }

    public override void Clear()
    {
        base.Clear();
        if (txtCardType is not null) txtCardType.text = "";
        if (txtScore is not null)
        {
            txtScore.text = "";
            txtScore.gameObject.SetActive(false);
        }
        winSign?.SetActive(false);
        TypeFrame?.SetActive(false);
    }

    GameObject? TypeFrame => txtCardType?.transform.parent?.gameObject;

    // The resting order is the one the layer had when the row started; a reveal before that reads it first.
    void ReadDefaultLayer()
    {
        if (layerRead) return;
        layerRead = true;
        if (canvas is not null) defaultLayer = canvas.sortingOrder;
    }
}
