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

        var keys = new SortedSet<string>(file.Values.Keys, StringComparer.Ordinal);
        keys.UnionWith(file.Damaged.Keys);
        if (file.Checksums is not null) keys.UnionWith(file.Checksums.Keys);
        if (file.Checksums is { Count: 0 }) keys.UnionWith(good.Values.Keys); // which keys there were is unknown

        foreach (string key in keys)
        {
            // A file without checksums was written before they were kept: its readable texts stand as they are.
            if (file.TryVerified(key, out string text) || (file.Checksums is null && file.Values.TryGetValue(key, out text!)))
            {
                values[key] = text;
                continue;
            }
            string reason = Reason(file, key);
            if (good.TryVerified(key, out string kept))
            {
                values[key] = kept;
                damage.Add(new PreferenceDamage(key, reason, true, false, keptAs));
            }
            else if (file.Values.TryGetValue(key, out string? unsure) && file.Checksums is { } sums && (sums.Count == 0 || sums.ContainsKey(key)))
            {
                values[key] = unsure;
                damage.Add(new PreferenceDamage(key, reason, false, true, keptAs));
            }
            else
            {
                damage.Add(new PreferenceDamage(key, reason, false, false, keptAs));
            }
        }
        return values;
    }

    static string Reason(PreferenceFileContent file, string key)
    {
        if (file.Damaged.TryGetValue(key, out string? why)) return why;
        if (!file.Values.ContainsKey(key)) return "the key is missing";
        if (file.Checksums is { Count: 0 }) return "the checksums cannot be read";
        return file.Checksums!.ContainsKey(key) ? "the text does not match its checksum" : "the key has no checksum";
    }
}
