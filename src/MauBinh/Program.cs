using MauBinh.Launch;

// Tools first: they have their own arguments.
if (args.Length > 0 && args[0] == "--profile-stress") return MauBinh.Tools.ProfileStress.Run(args.Length > 1 ? args[1] : "");
if (args.Length > 0 && args[0] == "--art-preview")
{
    if (args.Length < 2)
    {
        Console.Error.WriteLine("usage: MauBinh --art-preview PATH");
        return 64;
    }
    return MauBinh.Tools.ArtPreview.Run(args[1]);
}
if (args.Length > 0 && args[0] == "simulate") return MauBinh.Tools.Simulator.Run(args);
if (args.Length > 0 && args[0] == "soak") return MauBinh.Tools.Soak.Run(args);
if (args.Length > 0 && args[0] == "table-screens") return MauBinh.Tools.TableScreens.Run(args);

var options = LaunchOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"MauBinh: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 64;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
