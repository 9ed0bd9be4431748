namespace MauBinh.Game.Home;

/// <summary>What the lobby is loaded with: <paramref name="OpenSettings"/> opens "Cài đặt" at once (after a change of language).</summary>
public sealed record HomeEntry(bool OpenSettings);
