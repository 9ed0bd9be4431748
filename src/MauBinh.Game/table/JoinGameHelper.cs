using MauBinh.Game.Profile;
using MauBinh.Game.Shell;

namespace MauBinh.Game.Table;

/// <summary>
/// Opens the table for a room: the bet travels with the scene load as its <see cref="TableEntry"/>, from
/// which the table makes its session. <see cref="betMoney"/> only tells the last room entered; no table reads it.
/// </summary>
public class JoinGameHelper : MonoSingleton<JoinGameHelper>
{
    /// <summary>A room can be entered with at least this many times its bet.</summary>
    public const long MIN_MONEY_JOIN_GAME = 20;

    /// <summary>The entry of the last room entered.</summary>
    public TableEntry? LastEntry { get; private set; }

    /// <summary>Façade over the last entry's bet, under its old name.</summary>
    public long betMoney => LastEntry?.Bet ?? 0;
    GameManager? scenes;

    /// <summary>The manager that opens the table; handed in at start-up.</summary>
    public void Use(GameManager manager) => scenes = manager;

    /// <summary>The one threshold for entering a room and for starting a game in it: at least 20 times the bet.</summary>
    public static bool CanPlay(long balance, long bet) => balance >= MIN_MONEY_JOIN_GAME * bet;

    public long getBetMoney() => betMoney;

    /// <summary>Façade: remembers a room's bet as the last entry, without opening a table.</summary>
    public void setBetMoney(long money) => LastEntry = new TableEntry(money);

    /// <summary>Opens the table with this bet.</summary>
    public void JoinGame(long money)
    {
        LastEntry = new TableEntry(money);
        if (scenes is null) Platform.Logging.Log.Error("JOIN: no manager to open the table for " + money);
        else scenes.OnLoadScene(GameDefine.SCENE_GAME, LastEntry);
    }
}
