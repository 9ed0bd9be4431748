using System.Globalization;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Profile;

/// <summary>
/// The one local player's record: coins, avatar and daily-reward state, stored under
/// <see cref="GameDefine.USER_PROFILE"/> on every balance change, with listeners for the balance,
/// the avatar and the background theme (<see cref="Money"/>, <see cref="Avatar"/>, <see cref="Theme"/>). The record is loaded at the first of: the launch
/// (<see cref="ProfileBoot.Load"/>), the component's start, or any use of the profile.
/// </summary>
public sealed class UserProfile : MonoSingleton<UserProfile>
{
    /// <summary>Receives the new value, boxed: a long on the balance list, an int on the others.</summary>
    public delegate void OnCallbackProfile(object value);

    readonly Observable<long> moneyValue = new("Profile balance");
    readonly Observable<int> avatarValue = new("Profile avatar");
    readonly Observable<int> themeValue = new("Profile background");

    /// <summary>The balance, told to its listeners at every change, before the record is stored. Only the
    /// profile sets it. Reading it runs the start-up first, so a listener is told the record's value.</summary>
    public Observable<long> Money => Started(moneyValue);
    /// <summary>The avatar id (as <see cref="Money"/>).</summary>
    public Observable<int> Avatar => Started(avatarValue);
    /// <summary>The background theme (as <see cref="Money"/>).</summary>
    public Observable<int> Theme => Started(themeValue);

    // The inherited names of the three listener lists.
    internal Observable<long> callbackMoneys => moneyValue;
    internal Observable<int> callbackAvatars => avatarValue;
    internal Observable<int> callbackBackgrounds => themeValue;

    UserModel _user = null!;
    // The record as the store holds it (read whole from it, or last written): saving it again makes no text.
    StoredState? stored;
    bool startupRun;
    bool writeFailureTold;

    /// <summary>The live record.</summary>
    public UserModel user
    {
        get
        {
            EnsureStarted();
            return _user;
        }
    }

    /// <summary>Background theme, remembered across launches under its own preference key.</summary>
    public int bg => themeValue.Value;

    // The local date of the last day count: a run still open after midnight counts again at home.
    DateOnly countedOn;

    /// <summary>The recorded profile, without creating one.</summary>
    internal static UserProfile? Recorded => RecordedInstance;

    protected override void Start() => EnsureStarted();

    Observable<T> Started<T>(Observable<T> value)
    {
        EnsureStarted();
        return value;
    }

    /// <summary>Runs the start-up steps unless they already ran on this instance.</summary>
    internal void EnsureStarted()
    {
        if (startupRun) return;
        startupRun = true;
        CreatUser();
    }

    /// <summary>Sets the balance; below 0 it is stored as 0.</summary>
    public void setMoney(long money)
    {
        EnsureStarted();
        _user.money = AtLeastZero(money, "setMoney");
        moneyValue.Set(_user.money);
        SaveUser();
    }

    /// <summary>Adds any amount, negative too; a loss larger than the balance leaves 0, never below.</summary>
    public void addMoney(long money)
    {
        EnsureStarted();
        _user.money = AtLeastZero(SaturatingAdd(_user.money, money), "addMoney");
        moneyValue.Set(_user.money);
        SaveUser();
    }

    /// <summary>False, with nothing changed, when the balance would go below 0.</summary>
    public bool subMoney(long money)
    {
        EnsureStarted();
        long after = long.CreateSaturating((Int128)_user.money - money);
        if (after < 0) return false;
        _user.money = after;
        moneyValue.Set(_user.money);
        SaveUser();
        return true;
    }

    /// <summary>Pays a game's coins: a loss larger than the balance takes it to 0 (never below). Returns the
    /// coins that actually moved, which is what the game's record keeps.</summary>
    public long PayGame(long coins)
    {
        EnsureStarted();
        long moved = coins < 0 ? Math.Max(coins, -Math.Max(_user.money, 0)) : coins;
        addMoney(moved);
        return moved;
    }

    public long getMoney() => user.money;

    /// <summary>Not saved by itself: the id reaches the store with the next save.</summary>
    public void setAvatar(int avatar)
    {
        EnsureStarted();
        _user.avatar = avatar;
        avatarValue.Set(avatar);
    }

    public int getAvatar() => user.avatar;

    public void setBackgroundr(int bg)
    {
        EnsureStarted();
        BackgroundChoice.Save(bg);
        themeValue.Set(bg);
    }

    // The inherited listener operations, over the three observable values: a listener is known by its
    // delegate (owner and method) and is told the value boxed.
    public void AddCallbackMoney(OnCallbackProfile callback) => Add(Money, callback);
    public void AddCallbackAvatar(OnCallbackProfile callback) => Add(Avatar, callback);
    public void AddCallbackBackground(OnCallbackProfile callback) => Add(Theme, callback);

    public void RemoveCallbackMoney(OnCallbackProfile callback) => moneyValue.Unsubscribe(callback);
    public void RemoveCallbackAvatar(OnCallbackProfile callback) => avatarValue.Unsubscribe(callback);
    public void RemoveCallbackBackground(OnCallbackProfile callback) => themeValue.Unsubscribe(callback);

    /// <summary>Starts the streak again at day 1 with today's reward to offer.</summary>
    public void ResetDailyReward()
    {
        EnsureStarted();
        _user.userDaily.DayStreak = 1;
        _user.userDaily.IsReward = false;
        SaveUser();
    }

    /// <summary>Records today's claim. The caller adds the coins first.</summary>
    public void RewardDaily()
    {
        EnsureStarted();
        _user.userDaily.DateLastLogin = MomentManager.GetCurrentFileTimeUtc();
        _user.userDaily.IsReward = true;
        SaveUser();
    }

    /// <summary>
    /// Counts the days again when the local date has moved on since the last count (a game left open past
    /// midnight), and stores what it decided; the lobby calls it before offering the reward.
    /// </summary>
    public void RecountDailyRewardOnNewDay()
    {
        EnsureStarted();
        if (MomentManager.LocalToday() == countedOn || _user.userDaily is null) return;
        CheckDailyReward();
        SaveUser();
    }

    // The start-up: load the stored record, or make and store a new one; then show and store it.
    void CreatUser()
    {
        int theme = BackgroundChoice.Load();
        countedOn = MomentManager.LocalToday();
        var damage = StoredProfileDamage.Find(PlayerPrefs.Current);
        if (PlayerPrefs.HasKey(GameDefine.USER_PROFILE)) LoadUser(damage);
        else
        {
            _user = UserModel.CreateUser();
            // The store was damaged and nothing of the profile could be had from it, or the profile alone
            // is gone from a store that has other keys (every run stores the profile first), or the whole store
            // is gone beside a history of games: the balance comes back from the history where it can.
            string? kept = damage is not null ? damage.KeptAs
                : PlayerPrefs.Current.Keys.Count > 0 ? UnreadableProfileKeeper.KeepStore(PlayerPrefs.Current, "the profile is missing from preferences that hold other keys")
                : null;
            if (ProfileFromHistory.LastBalance() is { } balance)
            {
                _user.money = balance;
                Log.Warning("PROFILE: MISSING, BALANCE " + balance.ToString(CultureInfo.InvariantCulture) + " TAKEN FROM THE HISTORY");
                Tell(StoredProfileDamage.FromHistory(balance, kept, damage is not null || kept is not null));
            }
            else if (damage is not null || kept is not null) Tell(StoredProfileDamage.StartedAnew(kept));
            SaveUser();
        }
        setAvatar(_user.avatar);
        setMoney(_user.money);
        setBackgroundr(theme);
    }

    // A text that is not a whole record, or that the store cannot vouch for, is kept aside and the player
    // told; play goes on with what could be read of it.
    void LoadUser(PreferenceDamage? damage)
    {
        string text = PlayerPrefs.GetString(GameDefine.USER_PROFILE);
        var read = StoredProfileReader.Read(text);
        _user = read.Record;
        // A balance stored below 0 reads as 0 and is stored again as such, so the stored text is not the record.
        if (read.Whole && damage is null && read.NegativeMoney is null) stored = StoredState.Of(_user);
        if (read.DailyRecovered) CheckDailyReward();

        if (read.Whole && damage is not { Suspect: true })
        {
            if (damage is { Restored: true }) Tell(StoredProfileDamage.Restored(damage.KeptAs));
            // Earlier builds let the balance go below 0: not damage, nothing to tell the player.
            if (read.NegativeMoney is { } negative) UnreadableProfileKeeper.KeepNegativeBalance(text, negative);
        }
        else
        {
            string reason = read.Whole ? damage!.Reason : string.Join("; ", read.Problems);
            string kept = UnreadableProfileKeeper.Keep(text, reason);
            Tell(read.MoneyRecovered ? StoredProfileDamage.Recovered(_user.money, kept) : StoredProfileDamage.StartedAnew(kept));
        }
        moneyValue.Set(_user.money);
    }

    void Tell(string message) => ProfileNotices.For(this).Post(message);

    void CheckDailyReward()
    {
        var daily = _user.userDaily;
        int d = MomentManager.CheckDailyReward(daily.DateLastLogin);
        countedOn = MomentManager.LocalToday();
        Log.Info("DAY: " + d.ToString(CultureInfo.InvariantCulture));
        if (d == 1)
        {
            // The streak moves once a day: only from a settled day. An offer already open (a launch
            // earlier today) keeps its day however often the game starts.
            if (daily.IsReward) daily.DayStreak += 1;
            daily.IsReward = false;
        }
        else if (d >= 2)
        {
            ResetDailyReward();
        }
        else
        {
            // A claim dated after today (a clock that was set ahead, then put right) is taken as today's, so
            // the reward comes back the next local day instead of once the clock catches up with it.
            if (d < 0)
            {
                Log.Warning("DAILY: LAST CLAIM " + (-d).ToString(CultureInfo.InvariantCulture) + " DAYS IN THE FUTURE, taken as claimed today");
                daily.DateLastLogin = MomentManager.GetCurrentFileTimeUtc();
            }
            daily.IsReward = true;
        }
    }

    void SaveUser()
    {
        var state = StoredState.Of(_user);
        var store = PlayerPrefs.Current;
        // The launch shows a record it has just read: nothing to write unless the day count changed it.
        if (state is not null && state == stored && store.HasKey(GameDefine.USER_PROFILE) && !store.UnsavedKeys.Contains(GameDefine.USER_PROFILE)) return;
        PlayerPrefs.SetString(GameDefine.USER_PROFILE, JsonMapper.ToJson(_user, StoredRecordJson.Records.UserModel));
        stored = store.UnsavedKeys.Contains(GameDefine.USER_PROFILE) ? null : state;
        CheckStored();
    }

    readonly record struct StoredState(long Money, int Avatar, long DateLastLogin, int DayStreak, bool IsReward)
    {
        public static StoredState? Of(UserModel user) => user.userDaily is { } d
            ? new StoredState(user.money, user.avatar, d.DateLastLogin, d.DayStreak, d.IsReward)
            : null;
    }

    /// <summary>Tells the player the first time in a run that the coins could not be stored (also called
    /// after a held-back write has been made).</summary>
    internal void CheckStored()
    {
        if (PlayerPrefs.Current.SaveFailure is not { } failure || writeFailureTold || !PlayerPrefs.Current.UnsavedKeys.Contains(GameDefine.USER_PROFILE)) return;
        // Told once a run; the store tries again at every change, and says in the log when it succeeds.
        writeFailureTold = true;
        Log.Error("PROFILE: KHONG LUU DUOC XU " + _user.money.ToString(CultureInfo.InvariantCulture) + ": " + LogText.Escape(failure));
        Tell(StoredProfileDamage.WriteFailed);
    }

    protected override void OnApplicationQuit()
    {
        var store = PlayerPrefs.Current;
        if (startupRun && !store.Flush() && store.UnsavedKeys.Contains(GameDefine.USER_PROFILE))
            Log.Error("PROFILE: NOT STORED AT EXIT: balance " + _user.money.ToString(CultureInfo.InvariantCulture) + " (" +
                string.Join(", ", store.UnsavedKeys.Order(StringComparer.Ordinal)) + " not written to " + store.FilePath + ": " + LogText.Escape(store.SaveFailure) + ")");
        base.OnApplicationQuit();
    }

    // An inherited step, kept for its name; nothing calls it (it would wipe every key of the store, the
    // coins and the history's waiting lines with them).
    void Clear() => PlayerPrefs.DeleteAll();

    static void Add<T>(Observable<T> value, OnCallbackProfile? callback)
    {
        if (callback is not null) value.Subscribe(callback, v => callback(v!));
    }

    static long SaturatingAdd(long a, long b) => long.CreateSaturating((Int128)a + b);

    static long AtLeastZero(long money, string by)
    {
        if (money >= 0) return money;
        Log.Warning("PROFILE: " + by + " would leave " + money.ToString(CultureInfo.InvariantCulture) + " coins; the balance is 0");
        return 0;
    }
}
