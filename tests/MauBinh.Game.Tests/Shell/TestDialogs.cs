using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Tests.Shell;

/// <summary>A dialog that records what it was shown with.</summary>
public sealed class NoteDialog : BaseDialog
{
    public readonly List<object?> Shown = new();

    public override void OnShow(object? data)
    {
        Shown.Add(data);
        base.OnShow(data);
    }
}

/// <summary>Dialog templates and a click-counting audio player for the shell tests.</summary>
public static class TestDialogs
{
    public const string Note = "GUI/Test/Note";
    public const string Locked = "GUI/Test/Locked";
    public const string Bare = "GUI/Test/Bare";

    public static void Register()
    {
        Resources.Register(Note, new Template<GameObject>("Note", p => DialogFrame.Create<NoteDialog>(p, "Note", "Ghi chú", new Vector2(500, 300)).gameObject));
        Resources.Register(Locked, new Template<GameObject>("Locked", p => DialogFrame.Create<NoteDialog>(p, "Locked", "Chọn", new Vector2(500, 300), closeButton: false).gameObject));
        Resources.Register(Bare, new Template<GameObject>("Bare", p => new GameObject("Bare", p)));
    }

    /// <summary>An audio player with one short clip per key.</summary>
    /// <summary>A scene's audio player with every clip (the same objects for every player, as the registered ones are), beside the run's sound manager, placed when missing as the start-up does.</summary>
    public static SoundBase Player()
    {
        MauBinh.Game.Boot.RunObjects.Place<SoundManager>();
        return SoundBaseBuilder.Create(clips: SoundKeys.All.Select(k => new SoundBase.AudioModel(k, Clips[k])));
    }

    static readonly IReadOnlyDictionary<string, AudioClip> Clips = SoundKeys.All.ToDictionary(k => k, Clip);

    public static AudioClip Clip(string name) => new(name, new float[10], 1000);
}
