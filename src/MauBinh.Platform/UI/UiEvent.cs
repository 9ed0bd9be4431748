/*
 * Keeps listeners in a list and calls them one after another, in a plain form and one that passes
 * a value; both follow the same rules, so change them together.
 */
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.UI;

/// <summary>A list of operations bound to a widget, called in the order they were added.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    /// <summary>
    /// Takes out the first match only: a listener added twice needs two removals.
    /// </summary>
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Walks a copy, so a listener may add or remove listeners; the change counts from the next
        // Invoke.
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }
}

/// <summary>A list of operations taking one value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray())
        {
            // Caught per listener, so the rest still run.
            try { a(value); }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }
}
