using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Tools;

/// <summary>
/// Hidden mode for the profile's crash test: loads the profile stored in a folder, then adds one coin
/// at a time forever, printing each balance once it is stored. Meant to be killed.
/// </summary>
public static class ProfileStress
{
    public static int Run(string dataDir)
    {
        if (string.IsNullOrWhiteSpace(dataDir))
        {
            Console.Error.WriteLine("--profile-stress needs a data folder");
            return 64;
        }
        Log.ConsoleEnabled = false; // standard output carries only balances
        _ = new HeadlessHost();
        PlayerPrefs.Use(PreferenceStore.Open(dataDir));
        var profile = ProfileBoot.Load();
        if (profile is null) return 1;

        var output = Console.Out;
        output.WriteLine(profile.getMoney().ToString(CultureInfo.InvariantCulture));
        output.Flush();
        while (true)
        {
            profile.addMoney(1);
            output.WriteLine(profile.getMoney().ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
