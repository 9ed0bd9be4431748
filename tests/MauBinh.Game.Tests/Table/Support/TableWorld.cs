using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table.Support;

/// <summary>
/// The table scene on a headless engine: profile launched from an in-memory store, the table entered
/// with a bet through <see cref="JoinGameHelper"/>. Decks can be fixed per seat.
/// </summary>
internal sealed class TableWorld : IDisposable
{
    readonly GameHost game = new();

    public TableWorld(long bet = 1000, long? money = null)
    {
        Resources.Register(CardManager.CardDealPath, new Template<GameObject>("CardDeal", p => new GameObject("Flying", p)));
        GameScene.Register();
        Engine.Current.Scenes.Register(GameDefine.SCENE_HOME, () => new GameObject("Home").AddComponent<BaseScene>());
        Profile = ProfileBoot.Load()!;
        _ = MauBinh.Game.Ads.RewardAdmob.Instance; // started by the lobby in a real run: an ad is loading
        if (money is { } m) Profile.setMoney(m);
        Store = PlayerPrefs.Current;
        JoinGameHelper.Instance!.JoinGame(bet);
        Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { } g && g.Players.Count == 4, 5);
        Game = SceneObject.FindObjectOfType<MBGame>()!;
    }

    public HeadlessHost Host => game.Host;
    public Platform.Logging.LogCapture Log => game.Log;
    public UserProfile Profile { get; }
    public PreferenceStore Store { get; }
    public MBGame Game { get; }
    public MBMainPlayer Human => Game.GetPlayer<MBMainPlayer>(0)!;
    public MBPLayer Seat(int id) => Game.GetPlayer<MBPLayer>(id)!;
    public IEnumerable<MBPLayer> Seats => Enumerable.Range(0, 4).Select(Seat);

    public GameModeDialog? ModeDialog => SceneObject.FindObjectOfType<GameModeDialog>(includeInactive: true);

    /// <summary>The stored balance, read back from the preference store.</summary>
    public long StoredMoney =>
        Platform.Json.JsonMapper.FromJson<UserModel>(Store.GetString(GameDefine.USER_PROFILE))!.money;

    /// <summary>Deals these cards, seat by seat, instead of random draws.</summary>
    public void FixDeal(params string[] hands)
    {
        var cards = hands.Select(TestCards.Of).ToArray();
        Game.CardSource = seat => cards[seat.Id];
    }

    public void ChooseHard()
    {
        Host.RunUntil(() => ModeDialog is { } d && d.gameObject.activeInHierarchy, 2);
        ModeDialog!.ClickHard();
        Host.RunSeconds(0.3f);
    }

    public void Dispose() => game.Dispose();
}
