/*
 * Checks the label of a branch: the type name followed by the value that decides it, which is the
 * group's value and not the highest card, so 8-8-8-K-K is named for the 8. Ace-to-five straights
 * get their own suffix, and the royal flush stands without a value.
 */
using MauBinh.Rules;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests.Coach;

public class BranchLabelTests
{
    [Theory]
    [InlineData("K♠ K♥ 7♦ 4♣ 2♠", "Đôi K")]
    [InlineData("A♥ 10♥ 8♥ 4♥ 3♥", "Thùng A")]
    [InlineData("10♠ 9♥ 8♦ 7♣ 6♠", "Sảnh 10")]
    [InlineData("A♠ 2♥ 3♦ 4♣ 5♠", "Sảnh A-5 (lớn nhì)")]
    [InlineData("A♣ 2♣ 3♣ 4♣ 5♣", "Thùng Phá Sảnh A-5 (lớn nhì)")]
    [InlineData("A♠ K♥ Q♦ J♣ 10♠", "Sảnh A")]
    [InlineData("Q♠ Q♥ 5♦ 5♣ 9♠", "Thú Q")]
    [InlineData("8♠ 8♥ 8♦ K♣ K♠", "Cù Lũ 8")]
    [InlineData("9♠ 9♥ 9♦ 9♣ 2♠", "Tứ Quý 9")]
    [InlineData("9♣ 8♣ 7♣ 6♣ 5♣", "Thùng Phá Sảnh 9")]
    [InlineData("A♦ K♦ Q♦ J♦ 10♦", "Sảnh rồng")]
    [InlineData("A♠ 9♥ 4♦", "Mậu Thầu A")]
    [InlineData("7♠ 7♥ 7♦", "Xám Cô 7")]
    [InlineData("2♠ 2♥ J♦", "Đôi 2")]
    public void Names_the_type_with_its_deciding_value(string cards, string label) =>
        Assert.Equal(label, BranchLabel.Of(Cards.Of(cards)));
}
