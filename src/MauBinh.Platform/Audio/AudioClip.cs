namespace MauBinh.Platform.Audio;

/// <summary>A mono sound in memory, 32-bit float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate == 0 ? 0 : Samples.Length / (float)SampleRate;
    /// <summary>The device's handle, set when the clip is first played on a real device.</summary>
    public object? DeviceHandle { get; set; }
}
