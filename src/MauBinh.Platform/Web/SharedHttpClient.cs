using System.Net;

namespace MauBinh.Platform.Web;

/// <summary>One client for every request, so connections are pooled and DNS changes are picked up.</summary>
static class SharedHttpClient
{
    public static readonly HttpClient Instance = Create();

    static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            ConnectTimeout = TimeSpan.FromSeconds(10),
        };
        // Each request carries its own deadline.
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("MauBinh/1.0");
        return client;
    }
}
