namespace MauBinh.Game.Sound.Synth;

/// <summary>The simplest smoothing filter: low-pass, and high-pass as the input minus its low-passed self.</summary>
internal struct OnePoleFilter
{
    float coefficient;
    float low;

    public OnePoleFilter(float cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);

    public float LowPass(float x)
    {
        low += coefficient * (x - low);
        return low;
    }

    public float HighPass(float x) => x - LowPass(x);
}
