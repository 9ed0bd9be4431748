namespace MauBinh.Game.Profile;

/// <summary>Fixed values of the economy and the scene names.</summary>
public static class GameDefine
{
    public const string USER_PROFILE = "USER_PROFILE";
    public const long MONEY_DEFAULT = 100000;
    public const long MONEY_WATCH_VIDEO = 30000;
    public const string SCENE_HOME = "Home";
    public const string SCENE_GAME = "MBGame";
}
