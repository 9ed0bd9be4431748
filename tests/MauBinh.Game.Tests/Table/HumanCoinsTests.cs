/*
 * Checks that the human's seat and the profile share one balance, by changing it from either side
 * and reading the seat, its label and the stored amount.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.Table.Support;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class HumanCoinsTests
{
    [Fact]
    public void The_human_seat_holds_no_coins_of_its_own_it_reads_shows_and_changes_the_profiles()
    {
        using var world = new TableWorld(money: 100_000);
        var human = world.Human;

        world.Profile.addMoney(777); // a grant that does not go through the seat
        Assert.Equal((100_777, "100.777"), (human.Money, human.txtMoney!.text));

        human.addMoney(-777);
        Assert.Equal((100_000, 100_000), (world.Profile.getMoney(), world.StoredMoney));
        // One coin more than the balance is refused and takes nothing, so the next call still
        // leaves 60 000.
        Assert.False(human.subMoney(100_001));
        Assert.True(human.subMoney(40_000));
        Assert.Equal((60_000, 60_000, "60.000"), (world.Profile.getMoney(), world.StoredMoney, human.txtMoney.text));
    }
}
