namespace MauBinh.Platform.Storage;

/// <summary>
/// Puts a store together from its file and its good copy after damage: a text vouched for by its
/// checksum in the file wins, then one vouched for in the good copy (restored), then a readable text
/// whose checksum does not match (kept, but suspect). Every key that was not read whole is reported.
/// </summary>
static class PreferenceRecovery
{
    public static Dictionary<string, string> Merge(PreferenceFileContent file, PreferenceFileContent good, string? keptAs,
        List<PreferenceDamage> damage)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (file.IsUnreadable)
        {
            foreach (string key in good.Values.Keys)
                if (good.TryVerified(key, out string kept)) values[key] = kept;
            damage.Add(new PreferenceDamage(null, file.UnreadableReason!, values.Count > 0, false, keptAs));
            return values;
        }

        bool legacy = file.Checksums is null; // written before checksums were kept
        var keys = new SortedSet<string>(file.Values.Keys, StringComparer.Ordinal);
        keys.UnionWith(file.Damaged.Keys);
        if (file.Checksums is not null) keys.UnionWith(file.Checksums.Keys);
        if (file.Checksums is null or { Count: 0 }) keys.UnionWith(good.Values.Keys); // which keys there were is unknown

        foreach (string key in keys)
        {
            if (file.TryVerified(key, out string text))
            {
                values[key] = text;
                continue;
            }
            if (good.TryVerified(key, out string kept))
            {
                values[key] = kept;
                if (!(legacy && file.Values.TryGetValue(key, out string? same) && same == kept))
                    damage.Add(new PreferenceDamage(key, Reason(file, key), true, false, keptAs));
                continue;
            }
            if (file.Values.TryGetValue(key, out string? unsure))
            {
                values[key] = unsure;
                // Nothing to check a text of an old file against: it stands as it is.
                if (legacy) continue;
                if (file.Checksums!.Count == 0 || file.Checksums.ContainsKey(key))
                {
                    damage.Add(new PreferenceDamage(key, Reason(file, key), false, true, keptAs));
                    continue;
                }
                values.Remove(key);
            }
            damage.Add(new PreferenceDamage(key, Reason(file, key), false, false, keptAs));
        }
        return values;
    }

    static string Reason(PreferenceFileContent file, string key)
    {
        if (file.Damaged.TryGetValue(key, out string? why)) return why;
        if (!file.Values.ContainsKey(key)) return "the key is missing";
        return file.Checksums switch
        {
            null => "the file has lost its checksums and the text differs from the good copy",
            { Count: 0 } => "the checksums cannot be read",
            var sums => sums.ContainsKey(key) ? "the text does not match its checksum" : "the key has no checksum",
        };
    }
}
