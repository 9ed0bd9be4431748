using System.Globalization;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Profile;

/// <summary>
/// Avatar pictures by id (1 to 7) and which ids are taken at the table. Lives with its scene: a new
/// scene gets a fresh manager with every id free.
/// </summary>
public sealed class AvatarManager : MonoSingleton<AvatarManager>
{
    public const int NUM_OF_AVATAR = 7;

    public readonly Dictionary<int, Sprite> avatars = new();
    /// <summary>Pool for random picks.</summary>
    public readonly List<Sprite> temps = new();
    /// <summary>Index id - 1: taken by a seat.</summary>
    public readonly bool[] usedAvatar = new bool[NUM_OF_AVATAR];

    protected override void Awake()
    {
        // Not kept across scenes.
        ClaimInstance();
        Array.Clear(usedAvatar);
        avatars.Clear();
        for (int id = 1; id <= NUM_OF_AVATAR; id++)
        {
            var sprite = Resources.Load<Sprite>("Avatars/ava_" + id.ToString(CultureInfo.InvariantCulture));
            if (sprite is not null) avatars[id] = sprite;
        }
        temps.Clear();
        temps.AddRange(avatars.OrderBy(a => a.Key).Select(a => a.Value));
        Log.Info("COUNT AVATAR: " + avatars.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The first free id, marked taken; when all are taken, a random id from 1 to 6.</summary>
    public int RandomIDAvatar()
    {
        int id = Array.IndexOf(usedAvatar, false) + 1;
        if (id == 0) id = Rng.Range(1, NUM_OF_AVATAR);
        usedAvatar[id - 1] = true;
        return id;
    }

    public void setUsedAvatar(int id)
    {
        if (IsId(id)) usedAvatar[id - 1] = true;
    }

    public void removeUsedAvatar(int id)
    {
        if (IsId(id)) usedAvatar[id - 1] = false;
    }

    /// <summary>Takes a random picture out of the pool, or none when it is empty.</summary>
    public Sprite? RandomAvatar()
    {
        if (temps.Count == 0) return null;
        int i = Rng.Range(0, temps.Count);
        var sprite = temps[i];
        temps.RemoveAt(i);
        return sprite;
    }

    /// <summary>The picture of the id, taken out of the random pool.</summary>
    public Sprite? RandomAvartar(int id)
    {
        Log.Info("GET AVATAR: " + id.ToString(CultureInfo.InvariantCulture));
        if (!avatars.TryGetValue(id, out var sprite)) return null;
        temps.Remove(sprite);
        return sprite;
    }

    public Sprite? GetAvatarById(int id) => avatars.GetValueOrDefault(id);

    static bool IsId(int id)
    {
        if (id is >= 1 and <= NUM_OF_AVATAR) return true;
        Log.Warning("Avatar id out of range: " + id.ToString(CultureInfo.InvariantCulture));
        return false;
    }
}
