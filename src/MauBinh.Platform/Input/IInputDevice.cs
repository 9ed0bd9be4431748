namespace MauBinh.Platform.Input;

/// <summary>Raw input polled once per frame by the engine. Positions are reference-screen pixels.</summary>
public interface IInputDevice
{
    /// <summary>Reads the devices; called at the start of every frame.</summary>
    void Poll();
    float PointerX { get; }
    float PointerY { get; }
    bool PointerDown { get; }       // went down this frame
    bool PointerHeld { get; }
    bool PointerUp { get; }         // went up this frame
    float WheelDelta { get; }
    bool KeyDown(Key key);          // went down this frame
    bool KeyHeld(Key key);
    /// <summary>The characters typed this frame, in order (the keyboard layout's letters, accents included).</summary>
    string TypedText => "";
}
