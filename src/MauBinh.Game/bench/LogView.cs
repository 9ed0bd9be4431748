using System.Collections.Concurrent;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Bench;

/// <summary>Shows the latest log lines in a label, newest at the bottom; older lines are dropped.</summary>
public sealed class LogView : Component
{
    public const int DefaultMaxLines = 60;

    readonly ConcurrentQueue<string> incoming = new();
    readonly LinkedList<string> lines = new();
    IDisposable? subscription;

    public Label? label;
    public int maxLines = DefaultMaxLines;

    /// <summary>The lines on show, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    protected override void OnEnable() => subscription ??= Log.AddSink(Receive);

    protected override void OnDisable()
    {
        subscription?.Dispose();
        subscription = null;
    }

    protected override void OnDestroy() => OnDisable();

    // Entries may come from any thread; they are shown on the next frame.
    void Receive(LogLevel level, string message)
    {
        foreach (var line in message.Split('\n'))
            incoming.Enqueue(LogLine.Format(level, line.TrimEnd('\r')));
    }

    protected override void Update()
    {
        Flush();
        // Lines may come from other threads: looked for a few times a second on a still screen.
        Time.WakeIn(0.25);
    }

    /// <summary>Moves what has arrived into the label.</summary>
    public void Flush()
    {
        bool changed = false;
        while (incoming.TryDequeue(out var line))
        {
            lines.AddLast(line);
            if (lines.Count > Math.Max(1, maxLines)) lines.RemoveFirst();
            changed = true;
        }
        if (changed && label is not null) label.text = string.Join("\n", lines);
    }
}
