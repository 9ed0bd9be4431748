using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Core;

/// <summary>
/// A value that tells its listeners when it is set. <see cref="Subscribe(Action{T})"/> lists a listener and
/// calls it at once with the current value, so it never misses one; every <see cref="Set"/> then calls the
/// listeners in the order they came, even when the value is the same. A listener may subscribe or leave while
/// being told: one that leaves is not called again, one that comes is called from the next set. A listener
/// that throws is logged and the others are still told. Frame thread only.
/// </summary>
public sealed class Observable<T>
{
    readonly string name;
    readonly List<Subscription> listeners = new();
    T value;

    /// <param name="name">What the value is, for the log (such as "balance").</param>
    public Observable(string name, T initial = default!)
    {
        this.name = name;
        value = initial;
    }

    /// <summary>The current value; setting it is <see cref="Set"/>.</summary>
    public T Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>Raised at every set, after the listeners, with the new value.</summary>
    public event Action<T>? Changed;

    /// <summary>How many listeners are subscribed.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Stores the value and tells every listener, then <see cref="Changed"/>.</summary>
    public void Set(T newValue)
    {
        value = newValue;
        // A copy: a listener may subscribe or leave while being told.
        foreach (var s in listeners.ToArray())
        {
            if (!s.Gone) Call(s.Listener, s.Key, newValue);
        }
        if (Changed is { } changed)
        {
            foreach (Action<T> handler in changed.GetInvocationList()) Call(handler, handler, newValue);
        }
    }

    /// <summary>Lists <paramref name="listener"/> and calls it at once with the value. A listener already
    /// listed is neither listed again nor called; its subscription is returned.</summary>
    public IDisposable Subscribe(Action<T> listener) => Subscribe(listener, listener);

    /// <summary>As <see cref="Subscribe(Action{T})"/>, with the listener known by <paramref name="key"/> (equal
    /// keys are the same listener, for the duplicate test and <see cref="Unsubscribe"/>).</summary>
    public IDisposable Subscribe(object key, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(listener);
        if (Find(key) is { } listed) return listed;
        var s = new Subscription(this, key, listener);
        listeners.Add(s);
        Call(listener, key, value);
        return s;
    }

    /// <summary>Removes the listener known by <paramref name="key"/>; false when none is listed.</summary>
    public bool Unsubscribe(object key) => Find(key) is { } s && Remove(s);

    Subscription? Find(object key)
    {
        foreach (var s in listeners)
        {
            if (s.Key.Equals(key)) return s;
        }
        return null;
    }

    bool Remove(Subscription s)
    {
        s.Gone = true;
        return listeners.Remove(s);
    }

    void Call(Action<T> listener, object key, T v)
    {
        try
        {
            listener(v);
        }
        catch (Exception e)
        {
            // One broken listener must not stop the others, nor the caller that set the value.
            Log.Error(name + " listener " + ((key as Delegate) ?? listener).Method.Name + " failed: " + e);
        }
    }

    sealed class Subscription(Observable<T> owner, object key, Action<T> listener) : IDisposable
    {
        public readonly object Key = key;
        public readonly Action<T> Listener = listener;
        public bool Gone;

        public void Dispose()
        {
            if (!Gone) owner.Remove(this);
        }
    }
}
