using System.Numerics;
using MauBinh.Game.Ads;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Sound;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>The "MBGame" scene: background, scene controller, the four seats, the controls and the table controller.</summary>
public static class GameScene
{
    public const string SceneName = GameDefine.SCENE_GAME;
    public const string LeaveCaption = "Rời bàn";
    public const string NewGameCaption = "Ván mới";
    public const int BackgroundLayer = -100;
    public const int TableLayer = 0;

    /// <summary>Registers the scene builder, which hands <paramref name="services"/> to the table, and the table's templates.</summary>
    public static void Register(GameServices services)
    {
        Resources.Register(MBGame.ModeDialogPath, GameModeDialogTemplate.Create());
        Engine.Current.Scenes.Register(SceneName, data => Build(services, data));
    }

    /// <summary>Builds the table for <paramref name="data"/>, its <see cref="TableEntry"/>.</summary>
    public static void Build(GameServices services, object? data)
    {
        var entry = data as TableEntry;
        if (entry is null)
        {
            Log.Warning("Table opened without a room; it plays for " + TableEntry.DefaultBet);
            entry = new TableEntry(TableEntry.DefaultBet);
        }
        var avatars = RunObjects.PlacePerScene();
        BuildBackground();
        var scene = new GameObject("MBScene").AddComponent(new MBScene { Dialogs = services.Dialogs, Sound = services.Sound });

        var root = UiKit.CreateRoot("Table", TableLayer).transform;
        // First under the table, so every control and card lies above it.
        var skip = RevealSkipBuilder.Build(root, services.Dialogs);
        var seats = UiKit.Fill(root, "Seats").transform;
        var hud = new List<IPlayer>(4);
        for (int pos = 0; pos < TableLayout.Seats.Length; pos++)
        {
            var layout = TableLayout.Seats[pos];
            MBPLayer seat = pos == 0
                ? SeatViewBuilder.Build(seats, pos, layout, new MBMainPlayer { Avatars = avatars, Profile = services.Profile })
                : SeatViewBuilder.Build(seats, pos, layout, new MBPLayer { Avatars = avatars });
            hud.Add(seat);
        }

        var gameGo = UiKit.Node(root, "MBGame", TableLayout.Dealer, Vector2.Zero);
        var game = gameGo.AddComponent(new MBGame { Services = services, Cards = services.Cards, Sound = services.Sound, Avatars = avatars });
        game.Session = new TableSession(entry, entry.Friends is { } link ? Friends.FriendsTable.SeatsOf(link) : null);
        var keys = gameGo.AddComponent(new TableKeys { Dialogs = services.Dialogs });
        // A friends' game is the host's: its payout writes its own history line, and it is not kept to play on alone.
        if (entry.Friends is null)
        {
            gameGo.AddComponent<GameHistoryRecorder>();
            gameGo.AddComponent<Resume.GameInPlayKeeper>();
        }
        else Friends.FriendsTable.Attach(game, entry.Friends, root);
        if (entry.Practice) Deals.DailyDealLine.Build(root, gameGo, entry);
        game.hudPlayers = hud;

        // The leave control and the bet grow with the text size from the screen's top-left corner.
        var corner = TableLayout.TopLeftCorner;
        var topLeft = UiKit.Node(root, "TopLeft", corner);
        UiKit.Button(topLeft.transform, "Leave", LeaveCaption, TableLayout.LeaveButton - corner, new Vector2(130, 48), game.ClickLeaveGame, ButtonStyle.Danger);
        var betBack = UiKit.Rect(topLeft.transform, "BetBack", TableLayout.BetLabel - corner, new Vector2(170, 44), new(0, 0, 0, 140), 12);
        TextZoom.On(topLeft, TableLayout.TopLeftArea, TableLayout.TopLeftAreaCentre - corner).maxZoom = TableLayout.HudMaxZoom;
        game.txtBet = UiKit.Text(betBack.transform, "Bet", "", Vector2.Zero, new Vector2(160, 40), UiTheme.BodySize, UiTheme.Gold, bold: true);
        game.txtBet.shrinkToFit = true;
        var newGame = UiKit.Button(root, "NewGame", NewGameCaption, TableLayout.NewGameButton, TableLayout.NewGameSize, game.StartGame,
            ButtonStyle.Primary, UiTheme.TitleSize - 4);
        game.btNewGame = newGame.gameObject;
        game.btNewGame.AddComponent<FocusDefault>();
        game.btNewGame.SetActive(false);
        skip.game = game;
        var result = ResultPanelBuilder.Build(root, game);
        // The new-game control sits on the result panel's bottom edge: it grows and moves with it.
        if (result.zoom is { } zoom) TextZoom.Follow(newGame.gameObject, zoom);
        UiKit.Layer(game.btNewGame, ResultPanelBuilder.Layer + 1);
        var freeVideo = FreeVideoButton.Create(root, TableLayout.FreeVideo);
        TextZoom.On(freeVideo.gameObject, FreeVideoButton.Size).maxZoom = TableLayout.HudMaxZoom;
        var board = BoardBuilder.Build(root, services.Sound, services.Dialogs);
        scene.Board = board;
        keys.Board = board;
        game.Board = board;
        ((MBMainPlayer)hud[0]).Board = board;
    }

    static void BuildBackground()
    {
        var root = UiKit.CreateRoot("Background", BackgroundLayer);
        var bg = UiKit.Fill(root.transform, "Image");
        var img = bg.AddComponent<Image>();
        img.raycastTarget = false;
        var observer = bg.AddComponent<Background>();
        observer.imgBg = img;
    }
}
