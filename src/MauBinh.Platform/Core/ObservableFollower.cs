namespace MauBinh.Platform.Core;

/// <summary>
/// A component that follows an observable value while it is enabled: subscribed when enabled (and told the
/// value at once), unsubscribed when disabled (destroying disables first). <see cref="Show"/> takes each value;
/// <see cref="Redraw"/> runs again at start, because a builder sets the widget after adding the component.
/// </summary>
public abstract class ObservableFollower<T> : Component
{
    IDisposable? subscription;

    /// <summary>The value followed, read at every enable; none follows nothing.</summary>
    protected abstract Observable<T>? Source { get; }

    /// <summary>Takes a new value (and shows it where the widget is set).</summary>
    protected abstract void Show(T value);

    /// <summary>Shows the last value taken again.</summary>
    protected abstract void Redraw();

    protected override void OnEnable() => subscription = Source?.Subscribe(Show);

    protected override void OnDisable() => Leave();

    protected override void Start() => Redraw();

    void Leave()
    {
        subscription?.Dispose();
        subscription = null;
    }
}
