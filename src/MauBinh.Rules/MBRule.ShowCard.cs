namespace MauBinh.Rules;

// Debug listing of a card list, used by every log line of the engine.
public static partial class MBRule
{
    /// <summary>
    /// The names of the cards, each followed by one space; logs "{label} - {cards}" and returns the card text.
    /// </summary>
    public static string ShowCard(List<CardModel> cards, string name)
    {
        string text = CardText(cards);
        RuleLog.Info(string.Format("{0} - {1}", name, text));
        return text;
    }

    /// <summary>
    /// <see cref="ShowCard"/> for callers that drop the text: nothing is formatted when no one listens.
    /// </summary>
    private static void LogCards(List<CardModel> cards, string name)
    {
        if (RuleLog.Sink is not null)
        {
            ShowCard(cards, name);
        }
    }

    private static string CardText(List<CardModel> cards)
    {
        var text = new System.Text.StringBuilder();
        foreach (CardModel card in cards)
        {
            text.AppendFormat("{0} ", card.getNameCard());
        }

        return text.ToString();
    }
}
