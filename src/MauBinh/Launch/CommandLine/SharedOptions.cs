using System.CommandLine;

namespace MauBinh.Launch.CommandLine;

/// <summary>Options that the game and the tools read alike; they may stand before or after a tool's name.</summary>
sealed class SharedOptions
{
    public Option<int?> Seed { get; } = OptionKinds.Seed();
    public Option<long> Bet { get; } = OptionKinds.Bet();

    public IEnumerable<Option> All => [Seed, Bet];

    public void AddTo(RootCommand root)
    {
        foreach (var option in All)
        {
            option.Recursive = true;
            root.Options.Add(option);
        }
    }
}
