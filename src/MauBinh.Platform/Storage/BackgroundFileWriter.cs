using System.Diagnostics;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Keeps one small file up to date from the frame thread without waiting for the disk: <see cref="Write"/> and
/// <see cref="Delete"/> only queue, a worker replaces the file atomically (flushed to disk) or removes it, and
/// a newer request replaces one not yet carried out, so the file ends as the last request asked. With
/// <see cref="Inline"/> every request is carried out before the call returns (tests, and the way out at exit).
/// </summary>
public sealed class BackgroundFileWriter
{
    readonly string path;
    readonly object gate = new();
    byte[]? pendingContent;
    bool pendingDelete, pending, running;
    long asked, done;

    public BackgroundFileWriter(string path, bool inline = false)
    {
        this.path = path;
        Inline = inline;
    }

    public string FilePath => path;

    /// <summary>Carry every request out at once, on the caller's thread.</summary>
    public bool Inline { get; set; }

    /// <summary>The last failure to write or remove the file (null once one succeeds).</summary>
    public string? Failure { get; private set; }

    /// <summary>Called (on the thread that carries the request out) at each step of a write: "temp" once the new
    /// content is on disk beside the file, "replaced" once it is the file, "deleted".</summary>
    public static Action<string, string>? StepReached { get; set; }

    /// <summary>Every request made so far has been carried out.</summary>
    public bool Settled
    {
        get { lock (gate) return done == asked; }
    }

    public void Write(byte[] content) => Ask(content, delete: false);

    public void Delete() => Ask(null, delete: true);

    /// <summary>Waits until every request made so far has been carried out; false when it took longer than <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (gate)
        {
            while (done != asked)
            {
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
        }
        return true;
    }

    void Ask(byte[]? content, bool delete)
    {
        bool start;
        lock (gate)
        {
            pendingContent = content;
            pendingDelete = delete;
            pending = true;
            asked++;
            start = !running;
            if (start) running = true;
        }
        if (!start) return;
        if (Inline) Drain();
        else ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    void Drain()
    {
        while (true)
        {
            byte[]? content;
            bool delete;
            long upTo;
            lock (gate)
            {
                if (!pending)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                content = pendingContent;
                delete = pendingDelete;
                pending = false;
                pendingContent = null;
                upTo = asked;
            }
            string? failure = Carry(content, delete);
            lock (gate)
            {
                Failure = failure;
                done = upTo;
                Monitor.PulseAll(gate);
            }
        }
    }

    string? Carry(byte[]? content, bool delete)
    {
        try
        {
            if (delete)
            {
                File.Delete(path);
                StepReached?.Invoke(path, "deleted");
            }
            else
            {
                AtomicFile.Replace(path, content!, temp => StepReached?.Invoke(path, "temp"));
                StepReached?.Invoke(path, "replaced");
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
