/*
 * Holds the advertising state and answers the ad calls without displaying an ad. On creation it
 * picks an id record by test mode and takes a first reading of the network state. The fixed update
 * then refreshes that reading while there is no connection, and the GUI pass draws the status
 * texts in test mode.
 */
using MauBinh.Game.Shell;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Ads;

/// <summary>
/// Stands for banner and interstitial advertising, which show nothing here. It selects its ad-id
/// record, watches internet reachability and, in test mode, draws five status lines over the screen.
/// </summary>
public class AdManager : MonoSingleton<AdManager>
{
    public const string PlaceholderId = "YOUR_PLACEMENT_ID";

    public delegate void CallbackWatchVideo(bool success);

    public sealed class AdmobID
    {
        public string banner = PlaceholderId;
        public string instertitial = PlaceholderId;
        public string rewardVideo = PlaceholderId;
    }

    public AdmobID admobAndroid = new();
    public AdmobID admobIOS = new();
    public AdmobID admmobTest = new();
    public AdmobID? admob;
    public bool testMode;
    public NetworkReachability network;
    public string bn = "", vi = "", rv = "", bnFB = "", viFB = "";
    public bool banner = true, video = true;
    public bool isBannerAdmobLoaded, admobReward, alreadyShowBanner;
    public CallbackWatchVideo? callback;

    static readonly float[] StatusRows = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f];

    /// <summary>Makes the facade on its own object with its scene data set before its creation step.</summary>
    public static AdManager Create(bool testMode = false)
    {
        var go = new GameObject("AdManager");
        // Awake chooses the id record from testMode, so the object stays inactive until the flag
        // is set. Added to an active object, the component would wake with the flag still false
        // and take the Android record.
        go.SetActive(false);
        var ads = go.AddComponent<AdManager>();
        ads.testMode = testMode;
        go.SetActive(true);
        return ads;
    }

    protected override void Awake()
    {
        SelectRecord();
        network = Application.internetReachability;
    }

    protected override void FixedUpdate()
    {
        // Polls only while offline; once a connection is seen, the stored value stays as it is,
        // even if the connection later drops.
        if (network == NetworkReachability.NotReachable) network = Application.internetReachability;
    }

    protected override void OnGUI()
    {
        if (!testMode) return;
        float h = Screen.height, w = Screen.width;
        // The cast applies to 2 * h, so the division is between integers: a height of 1080 gives
        // 2160 / 50 = 43.
        int fontSize = (int)(2 * h) / 50;
        var style = new GUIStyle { alignment = TextAnchor.UpperLeft, textColor = Color32.White, fontSize = fontSize };
        // Bottom line first, and in step with StatusRows, whose length drives the loop. At height
        // 1000 the first line starts at y 940 and the last at 780.
        string[] texts = [rv, vi, bn, viFB, bnFB];
        for (int i = 0; i < StatusRows.Length; i++)
            GUI.Label(new RectF(0, h + h * -StatusRows[i] * 2 / 50, w, fontSize), texts[i], style);
    }

    public void ShowBanner() { }

    public void ShowInterstitial() { }

    public void ShowRewardVideo(CallbackWatchVideo? callback) { }

    public void RemoveBanner() { }

    public bool IsLoadedVideo() => true;

    public bool IsRewardVideoLoaded() => true;

    void InitAdmob() => SelectRecord();

    void SelectRecord() => admob = testMode ? admmobTest : admobAndroid;

    void RenewAdmob() { }

    void LoadBannerAdmob() { }

    void LoadInterstitialAdmob() { }

    void LoadRewardVideoAdmob() { }

    void ShowBannerAdmob() { }

    void ShowInterstitialAdmob() { }

    void ShowRewardVideoAdmob() { }
}
