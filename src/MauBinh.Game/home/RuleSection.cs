namespace MauBinh.Game.Home;

/// <summary>One heading of the rules and its paragraphs (lines starting with "• " are list items).</summary>
public sealed record RuleSection(string Title, IReadOnlyList<string> Paragraphs);
