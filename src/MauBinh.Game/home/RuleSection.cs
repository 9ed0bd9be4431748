namespace MauBinh.Game.Home;

/// <summary>One heading of a text dialog (the rules, the privacy notice) and its paragraphs (lines starting with "• " are list items).</summary>
public sealed record RuleSection(string Title, IReadOnlyList<string> Paragraphs);
