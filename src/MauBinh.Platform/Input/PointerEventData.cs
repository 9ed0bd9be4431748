using System.Numerics;

namespace MauBinh.Platform.Input;

/// <summary>What a pointer handler is told: where the pointer is (reference-screen pixels) and where it went down.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public float scrollDelta { get; internal set; }
}
