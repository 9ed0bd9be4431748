/*
 * Checks that the static Resources registry builds a deferred asset on its first load and then
 * reuses it, and that asking for the wrong type gives null and a warning; the registry outlives a
 * test, so it is cleared before and after.
 */
using MauBinh.Platform.Logging;
using PlatformResources = MauBinh.Platform.Resources.Resources;

namespace MauBinh.Platform.Tests.Resources;

[Collection("static-platform")]
public sealed class ResourcesTests : IDisposable
{
    readonly QuietLog quiet = new();

    public ResourcesTests() => PlatformResources.Clear();

    public void Dispose()
    {
        PlatformResources.Clear();
        quiet.Dispose();
    }

    [Fact]
    public void A_deferred_asset_is_made_on_its_first_load_and_then_kept()
    {
        int made = 0;
        // The factory counts its own runs, so made shows that Has does not build the asset and a
        // second Load does not rebuild it.
        PlatformResources.RegisterDeferred("GUI/Thing", () => new List<int> { ++made });

        Assert.True(PlatformResources.Has("GUI/Thing"));
        Assert.Equal(0, made);
        var first = PlatformResources.Load<List<int>>("GUI/Thing");
        Assert.Same(first, PlatformResources.Load<List<int>>("GUI/Thing"));
        Assert.Equal(1, made);

        // Asked for as something it is not: made all the same, refused with the usual warning.
        PlatformResources.RegisterDeferred("GUI/Other", () => "text");
        Assert.Null(PlatformResources.Load<List<int>>("GUI/Other"));
        Assert.Contains(quiet.Capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("GUI/Other"));
        Assert.Equal("text", PlatformResources.Load<string>("GUI/Other"));
    }
}
