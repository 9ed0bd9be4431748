using static MauBinh.Rules.MBRule;

namespace MauBinh.Rules;

/// <summary>A branch's hand type with the face value that decides it: "Đôi K", "Thùng A", "Sảnh 10", "Cù Lũ 8".</summary>
public static class BranchLabel
{
    /// <param name="nameOf">Gives the hand type's name as shown (the caller's language); none: the Vietnamese name.</param>
    public static string Of(int strength, Func<string, string>? nameOf = null)
    {
        MBType type = BranchStrength.TypeOf(strength);
        string name = GetStringCardType(type);
        if (nameOf is not null) name = nameOf(name);
        if (type is MBType.NONE or MBType.ROYAL_FLUSH)
        {
            return name;
        }

        int top = BranchStrength.TopValue(strength);
        // A-2-3-4-5 loses only to 10-J-Q-K-A: its label says so, since "5" would read as the lowest straight.
        bool wheel = type is MBType.STRAIGHT or MBType.STRAIGHT_FLUSH && top == 14 && ((strength >> 12) & 0xF) == 5;
        if (wheel) return string.Format(System.Globalization.CultureInfo.InvariantCulture, nameOf?.Invoke(Wheel) ?? Wheel, name);
        return name + " " + Face(top);
    }

    /// <summary>The label of A-2-3-4-5 (a straight or a straight flush), second only to 10-J-Q-K-A.</summary>
    public const string Wheel = "{0} A-5 (lớn nhì)";

    public static string Of(IReadOnlyList<CardModel> cards, Func<string, string>? nameOf = null) => Of(BranchStrength.Of(cards), nameOf);

    /// <summary>A face value on the Ace-high scale as the cards show it.</summary>
    public static string Face(int value) => value switch
    {
        14 => "A",
        13 => "K",
        12 => "Q",
        11 => "J",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
