/*
 * Registers the lobby scene and its dialogs, and builds the lobby each time the scene is loaded.
 * Register ties scene and dialog names to their builders and must run before anything loads or
 * opens them. Build creates the HomeScene controller first, because the buttons call its methods,
 * then places the controls at their size for text factor 1. It hands most of them to HomeLayout,
 * which takes those positions as its starting point and moves and scales them as the text grows,
 * so coordinates here and constants there must agree.
 */
using System.Numerics;
using MauBinh.Game.Ads;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Stats;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Registers the "Home" scene and the lobby's dialog templates.</summary>
public static class HomeSceneBuilder
{
    public const string GameTitle = "Mậu Binh";
    public const string PlayCaption = "Chơi ngay";
    /// <summary>
    /// Taken from the dialog's own title, so the button and the dialog it opens cannot drift apart.
    /// </summary>
    public const string FriendsCaption = FriendsDialog.Title;
    public const string SettingCaption = "Cài đặt";
    public const string RuleCaption = "Luật chơi";
    public const string PolicyCaption = "Chính sách";
    public const string HistoryCaption = "Lịch sử";
    public const string StatisticsCaption = "Thống kê";
    public const string QuitCaption = "Thoát";
    public const string DealCaption = Deals.DealNumberDialog.Title;
    public const string DailyCaption = Deals.DailyDeal.Name;

    // A royal flush fanned under the title.
    static readonly int[] TitleCards = [36, 40, 44, 48, 0];

    public static void Register()
    {
        // Scene data that is null or of another type becomes a null entry, which Build treats as
        // an ordinary visit with the settings closed.
        Engine.Current.Scenes.Register(GameDefine.SCENE_HOME, data => Build(data as HomeEntry));
        Resources.Register(HomeScene.RoomDialogPath, RoomDialogTemplate.Create());
        Resources.Register(HomeScene.SettingDialogPath, SettingDialogTemplate.Create());
        // The sections are passed as functions rather than as finished text, so registering reads
        // neither them nor, for the privacy notice, the data folder path.
        Resources.Register(HomeScene.RuleDialogPath, TextDialogTemplate.Create("RuleDialog", RulesText.Title, () => RulesText.Sections));
        Resources.Register(HomeScene.PrivacyDialogPath, TextDialogTemplate.Create("PrivacyDialog", PrivacyText.Title,
            () => PrivacyText.Sections(Boot.GameBoot.DataFolderPath)));
        Resources.Register(HistoryDialog.Path, HistoryDialogTemplate.Create());
        Resources.Register(HistoryDetailDialog.Path, HistoryDetailDialogTemplate.Create());
        Resources.Register(StatisticsDialog.Path, StatisticsDialogTemplate.Create());
        Resources.Register(Deals.DealNumberDialog.Path, Deals.DealNumberDialogTemplate.Create());
        // A new LanTables is made for each friends' dialog built, so no search is shared between
        // two of them.
        Resources.Register(FriendsDialog.Path, FriendsDialogTemplate.Create(() => new Friends.LanTables()));
    }

    static void Build(HomeEntry? entry)
    {
        new GameObject("init").AddComponent<init>();
        RunObjects.PlacePerScene();
        var home = new GameObject("HomeScene").AddComponent<HomeScene>();
        // Set during the build so that it is in place when OnParseData decides whether to open the
        // settings.
        home.openSettings = entry?.OpenSettings ?? false;
        home.popup = UiKit.CreateRoot("Popup", ShellLayers.Popup).transform;

        var root = UiKit.CreateRoot("Home").transform;
        var bg = UiKit.Image(root, "Background", null, Vector2.Zero, new Vector2(UiKit.ReferenceWidth, UiKit.ReferenceHeight));
        bg.gameObject.AddComponent<Background>().imgBg = bg;

        // HomeLayout notes each control's position the first time it applies, so its fields have
        // to be filled and the controls placed within this build.
        var layout = root.gameObject.AddComponent<HomeLayout>();
        layout.band = UiKit.Rect(root, "HeaderBand", new Vector2(0, 320), new Vector2(UiKit.ReferenceWidth, 80), new Color32(0, 0, 0, 110)).transform;
        // The layout needs the whole header, which is the parent of the component Create returns.
        layout.header = PlayerHeader.Create(root, new Vector2(-610, 320)).transform.parent;

        var title = UiKit.Text(root, "Title", GameTitle, new Vector2(0, 185), new Vector2(900, 120), 96, UiTheme.TitleText, bold: true);
        title.shadow = true;
        layout.title = title.transform;
        layout.fan = TitleFan(root, new Vector2(0, 50));

        // Must equal HomeLayout.PlayAt, the point about which the whole play group grows;
        // otherwise the group shifts even at zoom 1.
        var playAt = new Vector2(0, -85);
        var playSize = new Vector2(340, 84);
        var frame = UiKit.Rect(root, "PlayFrame", playAt, playSize + new Vector2(8, 8), UiTheme.Gold, 20);
        var play = UiKit.Button(root, "Play", PlayCaption, playAt, playSize, home.ClickJoinGame, ButtonStyle.Primary, UiTheme.TitleSize);
        play.gameObject.AddComponent<FocusDefault>();
        // Beside it, the numbered deals: one typed in, and the deal of the day.
        var deal = UiKit.Button(root, DealCaption, DealCaption, playAt + new Vector2(-310, 0), new Vector2(220, 64), Deals.DealNumberDialog.Open, ButtonStyle.Secondary);
        // The centres are 310 apart, leaving a gap of 310 - 170 - 110 = 30 beside the play button.
        // The outer edge lies at 420, or 588 at the largest zoom of 1.4, still within the half
        // width of 640.
        var daily = UiKit.Button(root, DailyCaption, DailyCaption, playAt + new Vector2(310, 0), new Vector2(220, 64), Deals.DailyDealOffer.Open, ButtonStyle.Secondary);
        // Under it, a table with friends on the local network.
        var friends = UiKit.Button(root, "Friends", FriendsCaption, playAt + new Vector2(0, -88), new Vector2(300, 54), home.ClickFriends, ButtonStyle.Secondary);
        // A button left out of this list would keep its place and size while its neighbours grow.
        // The group's extent is also fixed in HomeLayout: the friends button ends 88 + 27 = 115
        // below the centre, which is MenuBelowPlay.
        layout.menu = [frame.transform, play.transform, deal.transform, daily.transform, friends.transform];
        (string Caption, Action Click, ButtonStyle Style)[] row =
        [
            (SettingCaption, home.ClickSetting, ButtonStyle.Secondary),
            (RuleCaption, home.ClickRule, ButtonStyle.Secondary),
            (HistoryCaption, HistoryDialog.Open, ButtonStyle.Secondary),
            (StatisticsCaption, StatisticsDialog.Open, ButtonStyle.Secondary),
            (PolicyCaption, home.ClickPolicy, ButtonStyle.Secondary),
            (QuitCaption, home.OnClickQuitGame, ButtonStyle.Danger),
        ];
        // Six buttons stand at x -490, -294, -98, 98, 294 and 490. The step of 196 is
        // HomeLayout.RowStep, and HomeLayout places them again by index, so array order is screen
        // order; once wrapped, the first three form the upper row.
        layout.row = row.Select((b, i) => UiKit.Button(root, b.Caption, b.Caption, new Vector2((i - (row.Length - 1) / 2f) * 196, -248),
            new Vector2(182, 60), b.Click, b.Style).transform).ToArray();

        layout.freeVideo = FreeVideoButton.Create(root, new Vector2(555, 270)).transform;
        // The banner is not given to the layout, so it keeps its place and size at every text
        // size.
        PromotionBanner(root, new Vector2(-560, -270));
    }

    static Transform[] TitleFan(Transform root, Vector2 centre)
    {
        var size = new Vector2(80, 112);
        var cards = new Transform[TitleCards.Length];
        for (int i = 0; i < TitleCards.Length; i++)
        {
            // k counts from the middle card: five cards give -2 to 2, so x runs from -104 to 104
            // and the outer cards drop by 16. Their lower edge is then 50 - 16 - 56 = -22, the
            // FanBottom that HomeLayout reckons with.
            float k = i - (TitleCards.Length - 1) / 2f;
            var pos = centre + new Vector2(k * 52, -Math.Abs(k) * 8);
            var card = UiKit.Image(root, "TitleCard " + i, null, pos, size);
            card.preserveAspect = true;
            CardFaceImage.Attach(card, TitleCards[i]);
            cards[i] = card.transform;
        }
        return cards;
    }

    static void PromotionBanner(Transform root, Vector2 position)
    {
        var go = UiKit.Node(root, "PromotionBanner", position, new Vector2(128, 128));
        go.SetActive(false); // fields in place before the first fetch
        var ads = go.AddComponent<PlayerAds>();
        ads.url = HomeSettings.PromotionDocumentUrl;
        var icon = UiKit.Node(go.transform, "Icon", Vector2.Zero, new Vector2(128, 128));
        var image = icon.AddComponent<RawImage>();
        icon.AddComponent<Button>().onClick.AddListener(ads.OpenStore);
        // Switched off on its own, so that activating the banner below does not bring up an icon
        // that has no picture yet.
        icon.SetActive(false);
        ads.iconGame = image;
        // Comes last, once url and iconGame are both set.
        go.SetActive(true);
    }
}
