using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Ads;

/// <summary>Entry point of the rewarded-ads stand-in.</summary>
public static class MobileAds
{
    /// <summary>Initialises the service; <paramref name="onComplete"/> is called on the next frame.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        AdRuntime.Current.Post(() =>
        {
            try
            {
                onComplete?.Invoke(new InitializationStatus());
            }
            catch (Exception e)
            {
                Log.Error("Ads initialisation handler failed: " + e);
            }
        });
    }
}
