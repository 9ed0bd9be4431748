using MauBinh.Game.Profile;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Resume;

/// <summary>
/// At launch, the game a run left in play: already paid (its id beside the coins), it is only removed; handed
/// over (Xong, the time out, the reveal), it is settled and paid at once and the player told; still being
/// arranged, it is offered back (<see cref="ResumeOffer"/>). A record that cannot be read is kept aside and told.
/// </summary>
public static class GameInPlayAtLaunch
{
    public const string DamagedText = "Không đọc được ván đang chơi lần trước nên không tính được ván này. Tệp đã được giữ lại: {0}";

    public static void Run()
    {
        if (GameInPlayFile.Current is not { } file || UserProfile.Recorded is not { } profile) return;
        var stored = file.Read(out string? damage);
        if (damage is not null) ProfileNotices.For(profile).Post(Texts.T(DamagedText, damage));
        if (stored is null) return;
        if (PlayerPrefs.HasKey(GameInPlayKeeper.PaidKey) && PlayerPrefs.GetString(GameInPlayKeeper.PaidKey) == stored.Id)
        {
            file.Clear();
            return;
        }
        if (stored.HandedOver || stored.TimeLeft <= 0)
        {
            Log.Warning("GAME IN PLAY: settled at launch (" + stored.Id + "), its arrangement was handed over before the last run ended");
            ResumeOffer.Tell(StoredGameSettlement.Pay(stored));
            return;
        }
        ResumeOffer.For(profile).Hold(stored);
    }
}
