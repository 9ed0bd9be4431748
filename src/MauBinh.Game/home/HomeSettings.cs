namespace MauBinh.Game.Home;

/// <summary>Settings of the lobby: the address it fetches and the room bets on offer.</summary>
public static class HomeSettings
{
    /// <summary>Where the promotion banner reads its document; empty: the banner fetches nothing.</summary>
    public static string PromotionDocumentUrl { get; set; } = "";

    /// <summary>The bets of the rooms, in display order.</summary>
    public static readonly IReadOnlyList<long> RoomBets = [100, 500, 1000, 2000, 5000, 10000, 50000];
}
