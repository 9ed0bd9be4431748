using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tests.Core;

[Collection("static-platform")] // the failing listener's line goes to the process-wide log
public sealed class ObservableTests
{
    /// <summary>Owner of a handler: a delegate made again from the same owner and method is the same listener.</summary>
    sealed class Owner(List<string> heard, string tag)
    {
        public void Hear(int v) => heard.Add(tag + v);
    }

    [Fact]
    public void A_listener_is_told_at_once_then_at_every_set_in_the_order_they_came()
    {
        var heard = new List<string>();
        var value = new Observable<int>("test", 5);
        value.Subscribe(new Owner(heard, "a").Hear);
        value.Subscribe(new Owner(heard, "b").Hear);

        value.Set(7);
        value.Value = 7; // the same value is told again

        Assert.Equal(["a5", "b5", "a7", "b7", "a7", "b7"], heard);
        Assert.Equal(7, value.Value);
    }

    [Fact]
    public void The_same_listener_is_listed_once_and_a_delegate_made_again_removes_it()
    {
        var heard = new List<string>();
        var value = new Observable<int>("test", 1);
        var owner = new Owner(heard, "a");
        var first = value.Subscribe(owner.Hear);
        var second = value.Subscribe(owner.Hear);

        Assert.Same(first, second);
        Assert.Equal(["a1"], heard);
        Assert.False(value.Unsubscribe(new Action<int>(new Owner(heard, "other").Hear)));
        Assert.True(value.Unsubscribe(new Action<int>(owner.Hear)));
        first.Dispose(); // already gone: nothing happens
        value.Set(2);
        Assert.Equal(["a1"], heard);
        Assert.Equal(0, value.ListenerCount);
    }

    public static TheoryData<string, string[]> ChangesWhileTold => new()
    {
        // b takes c off in the middle of a set: c is not told that value any more.
        { "b removes c", ["a2", "b2"] },
        // b disposes itself: a and c still hear, b never again.
        { "b leaves", ["a2", "b2", "c2", "a3", "c3"] },
        // b adds d: d is told at once, then from the next set on, after those listed before it.
        { "b adds d", ["a2", "b2", "d2", "c2", "a3", "b3", "c3", "d3"] },
    };

    [Theory]
    [MemberData(nameof(ChangesWhileTold))]
    public void Listeners_may_come_and_go_while_the_value_is_told(string change, string[] expected)
    {
        var heard = new List<string>();
        var value = new Observable<int>("test", 1);
        IDisposable? b = null, c = null;
        bool done = false;
        value.Subscribe(v => heard.Add("a" + v));
        b = value.Subscribe(v =>
        {
            heard.Add("b" + v);
            if (v != 2 || done) return;
            done = true;
            if (change == "b removes c") c!.Dispose();
            else if (change == "b leaves") b!.Dispose();
            else value.Subscribe(d => heard.Add("d" + d));
        });
        c = value.Subscribe(v => heard.Add("c" + v));
        heard.Clear();

        value.Set(2);
        if (change != "b removes c") value.Set(3);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_listener_is_listed_before_its_first_call_so_leaving_or_a_set_there_is_not_lost()
    {
        var value = new Observable<int>("test", 1);
        var leaver = new List<int>();
        Action<int> leave = null!;
        leave = v => { leaver.Add(v); value.Unsubscribe(leave); };
        value.Subscribe(leave);
        var seen = new List<int>();
        value.Subscribe(v => { seen.Add(v); if (v == 1) value.Set(9); });

        value.Set(4);

        Assert.Equal([1], leaver);        // it left during its first call and stays gone
        Assert.Equal([1, 9, 4], seen);    // the set made during its first call reached it too
        Assert.Equal(1, value.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_and_the_change_event_still_hear()
    {
        using var log = new QuietLog();
        var value = new Observable<int>("Balance", 0);
        var heard = new List<string>();
        value.Changed += v => heard.Add("changed" + v);
        value.Subscribe(v => { if (v == 3) throw new InvalidOperationException("label gone"); });
        value.Subscribe(v => heard.Add("b" + v));
        heard.Clear();

        value.Set(3);

        Assert.Equal(["b3", "changed3"], heard);
        Assert.Contains(log.Capture.Messages(LogLevel.Error), m => m.StartsWith("Balance listener") && m.Contains("label gone"));
    }
}
