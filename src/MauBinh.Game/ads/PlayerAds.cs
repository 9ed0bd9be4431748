using System.Collections;
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Platform.Web;

namespace MauBinh.Game.Ads;

/// <summary>
/// The cross-promotion banner. Every time it is enabled it fetches its document from <see cref="url"/>;
/// the icon is shown only when the document's "Active" is exactly "true" and its picture has arrived, and is
/// hidden again when a later fetch fails. Every text from the document is escaped before it is logged.
/// </summary>
public sealed class PlayerAds : Component
{
    public const long MaxDocumentBytes = 64 * 1024;
    public const long MaxIconBytes = 1024 * 1024;
    public const int MaxIconSide = 1024;
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(8);

    // The empty address is noted once per run, not at every entry into the lobby.
    static Engine? noAddressNotedFor;

    Texture? iconTexture;
    IGraphicsDevice? textureDevice;

    public string url = "";
    public string json = "";
    public RawImage? iconGame;
    public string? linkstore;
    public string? linkicon;
    public string? Active;
    /// <summary>The largest box the icon may take; a bigger picture is scaled down to fit.</summary>
    public Vector2 maxIconSize = new(128, 128);

    protected override void OnEnable()
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            if (noAddressNotedFor != Engine.Current)
            {
                noAddressNotedFor = Engine.Current;
                Log.Info("Promotion banner: no document address is set, nothing is fetched");
            }
            return;
        }
        StartCoroutine(FetchDocument());
    }

    IEnumerator FetchDocument()
    {
        var request = WebRequest.Get(url, FetchTimeout, MaxDocumentBytes);
        yield return request;
        if (request.IsError)
        {
            // An icon and a link from an earlier document are not shown once it cannot be had.
            Log.Error("URL ERROR");
            Log.Info("Promotion document " + LogText.Escape(url) + ": " + LogText.Escape(request.Error));
            Forget();
            yield break;
        }

        json = request.Text;
        Log.Info("json :" + LogText.Escape(json));

        PlayerInfoAds info;
        try
        {
            info = PlayerInfoAds.CreateFromJSON(json);
        }
        catch (JsonMappingException e)
        {
            Log.Error("Promotion document is not a valid document: " + LogText.Escape(e.Message));
            Forget();
            yield break;
        }

        linkstore = info.linkstore;
        linkicon = info.linkicon;
        Active = info.Active;
        Log.Info("linkstore :" + LogText.Escape(linkstore));
        Log.Info("linkicon :" + LogText.Escape(linkicon));
        Log.Info("Active :" + LogText.Escape(Active));

        if (Active == "true") StartCoroutine(DownloadIcon(linkicon ?? ""));
        else SetIconVisible(false);
    }

    IEnumerator DownloadIcon(string address)
    {
        var request = WebRequest.GetImage(address, FetchTimeout, MaxIconBytes, MaxIconSide);
        yield return request;
        Log.Info("Why on earh is this never called?");
        if (request.Image is not { } image)
        {
            Log.Error("Promotion icon could not be downloaded: " + LogText.Escape(request.Error));
            SetIconVisible(false);
            yield break;
        }
        if (iconGame is null) yield break;

        var device = Engine.Current.Graphics;
        ReplaceTexture(device.CreateTexture(image), device);
        iconGame.texture = iconTexture;
        iconGame.SetNativeSize();
        FitIcon();
        SetIconVisible(true);
    }

    /// <summary>Opens the promoted store page (only http and https addresses are handed on); a page that cannot be opened is said on screen.</summary>
    public void OpenStore() => LinkOpener.Open(linkstore);

    void FitIcon()
    {
        var size = iconGame!.transform.size;
        if (size.X <= 0 || size.Y <= 0) return;
        float scale = MathF.Min(1f, MathF.Min(maxIconSize.X / size.X, maxIconSize.Y / size.Y));
        iconGame.transform.size = size * scale;
    }

    void Forget()
    {
        linkstore = linkicon = Active = null;
        SetIconVisible(false);
    }

    void SetIconVisible(bool visible) => iconGame?.gameObject.SetActive(visible);

    void ReplaceTexture(Texture? texture, IGraphicsDevice? device)
    {
        if (iconTexture is not null && !iconTexture.IsDisposed) textureDevice?.DestroyTexture(iconTexture);
        iconTexture = texture;
        textureDevice = device;
    }

    protected override void OnDestroy()
    {
        if (iconGame is not null && iconGame.texture == iconTexture) iconGame.texture = null;
        ReplaceTexture(null, null);
    }
}
