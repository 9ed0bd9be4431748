namespace MauBinh.Platform.Graphics;

/// <summary>A vertex of a textured triangle: reference-screen position and texture coordinates (0..1).</summary>
public readonly record struct TexturedVertex(float X, float Y, float U, float V);
