using System.Globalization;
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Platform.Storage;

namespace MauBinh.Tools;

/// <summary>
/// Hidden mode for the profile's crash test: loads the profile stored in a folder, then adds one coin
/// at a time forever, printing each balance once it is stored (and only then). Meant to be killed.
/// </summary>
public static class ProfileStress
{
    public static int Run(ProfileStressOptions options)
    {
        string dataDir = options.DataDir;
        // Standard output carries only balances.
        if (!Launch.LaunchChecks.DataFolderUsable("--profile-stress", dataDir)) return Launch.LaunchChecks.CannotWriteExitCode;
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = dataDir, ConsoleLog = false, Art = false });
        var profile = UserProfile.Instance;
        if (profile is null) return 1;

        var output = Console.Out;
        var store = PlayerPrefs.Current;
        // Only a balance that reached the disk is printed: a failed write leaves the line out.
        void PrintIfStored()
        {
            if (store.UnsavedKeys.Count > 0) return;
            output.WriteLine(profile.getMoney().ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        PrintIfStored();
        while (true)
        {
            profile.addMoney(1);
            PrintIfStored();
        }
    }
}
