/*
 * Checks the rules shared by the profile's money, avatar and background listener lists. Adding a
 * listener calls it at once with the current value, and each later change calls it again with the
 * new one. ListOf picks the add, remove, count and change operations for one list, so the same
 * test body runs against all three. Tests interested only in changes clear what the first call
 * recorded, or hold their handler back until registration is over.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class UserProfileListenerTests
{
    /// <summary>Owner of handlers; a handle made again from it and the same method is the same listener.</summary>
    sealed class Owner
    {
        public readonly List<object> Values = new();
        public void OnValue(object value) => Values.Add(value);
    }

    public static TheoryData<string> Lists => ["money", "avatar", "background"];

    /// <summary>
    /// The current value is what a new profile reports on registration. It is compared as a boxed
    /// object, so its type counts too: money must be a long, hence 100000L, while avatar and theme
    /// are ints. Each change sets a value other than the current one.
    /// </summary>
    static (Action<UserProfile.OnCallbackProfile> add, Action<UserProfile.OnCallbackProfile> remove, Func<UserProfile, int> count, Action<UserProfile> change, object current)
        ListOf(UserProfile p, string list) => list switch
        {
            "money" => (p.AddCallbackMoney, p.RemoveCallbackMoney, x => x.Money.ListenerCount, x => x.addMoney(1), 100000L),
            "avatar" => (p.AddCallbackAvatar, p.RemoveCallbackAvatar, x => x.Avatar.ListenerCount, x => x.setAvatar(2), 1),
            _ => (p.AddCallbackBackground, p.RemoveCallbackBackground, x => x.Theme.ListenerCount, x => x.setBackgroundr(1), 0),
        };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Registering_twice_gives_one_registration_and_one_immediate_call(string list)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var (add, _, count, change, current) = ListOf(profile, list);
        var owner = new Owner();

        add(owner.OnValue);
        add(owner.OnValue);
        change(profile);

        Assert.Equal(1, count(profile));
        // One value comes from the first add and one from the change. The second add is ignored
        // and makes no call of its own; a double registration would have recorded four.
        Assert.Equal(2, owner.Values.Count);
        Assert.Equal(current, owner.Values[0]);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_handle_made_again_from_the_same_owner_and_method_removes_the_listener(string list)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var (add, remove, count, change, _) = ListOf(profile, list);
        var owner = new Owner();
        var other = new Owner();
        add(owner.OnValue);

        // The method is the same but the owner is another object, and delegates are equal only
        // when both match.
        remove(other.OnValue); // not registered: nothing happens
        Assert.Equal(1, count(profile));

        remove(new UserProfile.OnCallbackProfile(owner.OnValue));
        change(profile);
        Assert.Equal(0, count(profile));
        // The one value left is from the call made on adding; the change after the removal reached
        // nobody.
        Assert.Single(owner.Values);
    }

    [Fact]
    public void Listeners_are_told_in_registration_order_with_the_boxed_value()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var order = new List<string>();
        profile.AddCallbackMoney(v => order.Add("a" + v));
        profile.AddCallbackMoney(v => order.Add("b" + v));
        profile.AddCallbackAvatar(v => order.Add("avatar:" + v.GetType().Name));
        order.Clear();

        profile.setMoney(42);
        profile.setAvatar(3);

        Assert.Equal(["a42", "b42", "avatar:Int32"], order);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others_or_the_save()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var owner = new Owner();
        // Registering calls the handler immediately, so it must not throw until both listeners are
        // in place.
        bool armed = false;
        profile.AddCallbackMoney(_ => { if (armed) throw new InvalidOperationException("label gone"); });
        profile.AddCallbackMoney(owner.OnValue);
        armed = true;

        profile.addMoney(50);

        // The second listener is registered after the one that throws, so it hears the new balance
        // only if the exception is caught per listener.
        Assert.Equal(100050L, owner.Values[^1]);
        Assert.Contains("\"money\":100050,", world.Stored);
        Assert.Contains(world.Log.Messages(LogLevel.Error), m => m.Contains("label gone"));
    }

    [Fact]
    public void A_listener_may_remove_itself_while_being_told()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var owner = new Owner();
        UserProfile.OnCallbackProfile? once = null;
        // The test for 7 skips the call made on registration, when the balance is 100000. The cast
        // works because the boxed value is a long; unboxing an int this way would throw.
        once = v => { if ((long)v == 7) profile.RemoveCallbackMoney(once!); };
        profile.AddCallbackMoney(once);
        profile.AddCallbackMoney(owner.OnValue);

        profile.setMoney(7);

        // The list shrinks while it is being gone through, and the listener after the removed one
        // must not be skipped.
        Assert.Equal(7L, owner.Values[^1]);
        Assert.Equal(1, profile.Money.ListenerCount);
    }
}
