namespace MauBinh.Rules;

/// <summary>
/// One playing card. Identity is <c>id</c> = 4 × (face value − 1) + suit (0 ♠, 1 ♣, 2 ♦, 3 ♥);
/// <c>level</c> is the ordering key every card comparison uses. Immutable and shared by reference.
/// </summary>
public class CardModel
{
    protected readonly int id;
    protected readonly int number;
    protected readonly int suit;
    protected readonly int level;
    protected readonly int numberLevel;

    public CardModel()
    {
        id = -1;
        number = -1;
        suit = -1;
        level = -1;
        numberLevel = -1;
    }

    public CardModel(int id)
    {
        this.id = id;
        number = id / 4 + 1;
        suit = id % 4;
        level = id;
        numberLevel = id / 4 + 1;
    }

    public CardModel(int id, int level)
    {
        this.id = id;
        number = id / 4 + 1;
        suit = id % 4;
        this.level = level;
        numberLevel = level / 4 + 1;
    }

    public virtual int getLevel() => level;

    public virtual int getNumberLevel() => numberLevel;

    public virtual int getNumber() => number;

    public virtual int getSuit() => suit;

    public virtual bool isAce() => getNumber() == 1;

    public virtual bool isKing() => getNumber() == 13;

    public virtual bool isQueen() => getNumber() == 12;

    public bool IsJack() => getNumber() == 11;

    public bool IsTwo() => getNumber() == 2;

    /// <summary>The inherited name of <see cref="IsJack"/> (it is the Jack, not a joker); kept for its callers.</summary>
    public virtual bool isJoker() => IsJack();

    /// <summary>The inherited name of <see cref="IsTwo"/> (the two); kept for its callers.</summary>
    public virtual bool isPig() => IsTwo();

    public int getId() => id;

    /// <summary>True when the face value (Ace = 1) equals <paramref name="id"/>, which is a face value.</summary>
    public bool isOrder(int id) => getNumber() == id;

    public string getStringSuit() => suit switch
    {
        0 => "♠",
        1 => "♣",
        2 => "♦",
        3 => "♥",
        _ => "",
    };

    public string getStringValue()
    {
        int value = getNumber();
        return value switch
        {
            1 => "A",
            11 => "J",
            12 => "Q",
            13 => "K",
            _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    public string getNameCard() => string.Format("{0}{1}", getStringValue(), getStringSuit());
}
