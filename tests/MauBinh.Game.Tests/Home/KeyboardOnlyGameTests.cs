/*
 * Plays one long run in which each step depends on the one before: claim the daily reward, choose
 * a room and difficulty, arrange the cards, watch the reveal and return to the lobby. After each
 * screen opens the test checks which control has the focus, because the next Enter acts on it.
 * Money is read from the stored profile, so a payment counts only once it has been saved.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.Json;

namespace MauBinh.Game.Tests.Home;

/// <summary>A whole game from the lobby to the payout and back with the keyboard only, on the virtual clock:
/// every screen opens on a sensible control, and no pointer event is sent.</summary>
[Collection(GameTestCollection.Name)]
public sealed class KeyboardOnlyGameTests
{
    [Fact]
    public void A_first_launch_is_played_to_the_payout_and_back_home_with_keys_alone()
    {
        using var world = new HomeWorld(wholeGame: true);
        long Stored() => JsonMapper.FromJson<UserModel>(world.Store.GetString(GameDefine.USER_PROFILE)).money;
        string Focus() => Engine.Current.Focus.Focused?.name ?? "none";
        // Each key is followed by 0.35 seconds of virtual time, so that animations settle before
        // the next key is sent.
        void Press(params Key[] keys)
        {
            foreach (var key in keys)
            {
                world.Host.Input.Key(key);
                world.Host.RunInput();
                world.Host.RunSeconds(0.35f);
            }
        }

        world.Launch();
        world.Host.RunSeconds(0.3f);
        Assert.Equal("OK", Focus());
        Press(Key.Enter);
        // The first day's reward of 10000 is added to the starting 100000.
        Assert.Equal(110000, Stored());
        Assert.Equal("Play", Focus());

        Press(Key.Enter);
        // The dearest room 110000 coins open: 5K (from 100K).
        var room = Engine.Current.Focus.Focused!.GetComponent<RoomItem>();
        // A room asks for twenty times its bet, and 20 × 5000 = 100000 is within 110000.
        Assert.Equal(5000, room?.money);
        Press(Key.Enter);
        Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<GameModeDialog>() is { isActiveAndEnabled: true }, 5));
        world.Host.RunSeconds(0.3f);
        Assert.Equal("Medium", Focus());
        Press(Key.Enter);
        var table = SceneObject.FindObjectOfType<MBGame>()!;
        Assert.Equal((5000, 60f), (table.MoneyBet, table.GameLogic?.TimeDelay ?? 0));
        Assert.Equal("NewGame", Focus());

        Press(Key.Enter);
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 10), "the board did not open");
        world.Host.RunSeconds(0.3f);
        var board = MBSortCard.Instance!;
        Assert.Same(board.CardAt(2, 0)!.gameObject, Engine.Current.Focus.Focused);
        // Copied now, because the keys below and the suggestion rearrange the board.
        var dealt = board.branchCards.SelectMany(r => r).ToList();
        Press(Key.Right, Key.Space, Key.Down, Key.Space, Key.Digit1, Key.S, Key.D, Key.Backspace, Key.G);
        // The coach's job runs across frames, so the board is checked only after it has ended.
        Assert.True(world.Host.RunUntil(() => board.GetComponent<MauBinh.Game.Coach.BoardCoach>()!.Job is null, 30), "no suggestion");
        world.Host.RunSeconds(0.5f);
        // The suggestion laid new cards: the cursor's place keeps the focus.
        Assert.Same(board.CardAt(1, 1)!.gameObject, Engine.Current.Focus.Focused);
        // Both sides are sorted by id, so the order may change but no card may be lost, doubled or
        // swapped for another.
        Assert.Equal(dealt.OrderBy(c => c.getId()), board.branchCards.SelectMany(r => r).OrderBy(c => c.getId()));
        Press(Key.Enter);
        if (world.Box is { IsQuestion: true }) Press(Key.Tab, Key.Enter); // a fouled split is handed over only on purpose
        Assert.False(board.IsOpen);

        Assert.True(world.Host.RunUntil(() => table.IsRevealing, 10));
        // Pressed while the reveal is running, which must then end within 5 seconds.
        Press(Key.Space);
        Assert.True(world.Host.RunUntil(() => table.btNewGame!.activeSelf, 5), "the reveal did not end");
        var human = table.GetPlayer<MBMainPlayer>(0)!;
        // The stored balance must move by exactly the amount the table reports for the human
        // player.
        Assert.Equal(110000 + human.moneyWin, Stored());
        Assert.Equal("NewGame", Focus());

        Press(Key.Escape); // the result panel goes first
        Assert.Equal("MBGame", Engine.Current.Scenes.ActiveName);
        Press(Key.Escape);
        Assert.True(world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME, 5));
        world.Host.RunSeconds(0.3f);
        Assert.Equal("Play", Focus());
    }
}
