namespace MauBinh.Tools;

/// <summary>table-screens: the folder that receives the screenshots.</summary>
public sealed record TableScreensOptions(string OutDir);

/// <summary>layout-check: the folder for the screenshots, the window's size, the text size in percent and the deck.</summary>
public sealed record LayoutCheckOptions(string OutDir, int Width, int Height, int TextSize, bool LargePrint = false, string? Language = null);

/// <summary>--profile-stress: the data folder whose profile is stressed.</summary>
public sealed record ProfileStressOptions(string DataDir);

/// <summary>--table-stress: the data folder whose profile plays.</summary>
public sealed record TableStressOptions(string DataDir);

/// <summary>--art-preview: the PNG the contact sheet is saved to.</summary>
public sealed record ArtPreviewOptions(string OutputPng);
