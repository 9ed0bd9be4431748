namespace MauBinh.Platform.Ads;

/// <summary>A request to load an ad; the default request is all there is.</summary>
public sealed class AdRequest
{
    AdRequest() { }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
