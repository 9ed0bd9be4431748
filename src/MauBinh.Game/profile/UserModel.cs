namespace MauBinh.Game.Profile;

/// <summary>The player's stored record. Field order is the order of the stored JSON.</summary>
public sealed class UserModel
{
    public UserDailyRewardData userDaily = null!;
    public long money;
    public int avatar;

    /// <summary>The record of a new player.</summary>
    public static UserModel CreateUser() => new()
    {
        userDaily = UserDailyRewardData.CreateNew(),
        money = GameDefine.MONEY_DEFAULT,
        avatar = AvatarManager.Instance?.RandomIDAvatar() ?? 1,
    };
}
