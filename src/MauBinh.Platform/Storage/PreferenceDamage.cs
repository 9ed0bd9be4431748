namespace MauBinh.Platform.Storage;

/// <summary>
/// One finding of a store's opening. <see cref="Key"/> is the key whose text was damaged or lost (null:
/// the whole file could not be read); <see cref="Restored"/> tells whether its last good text was put
/// back from the good copy; <see cref="Suspect"/> that a text is in use whose checksum does not match;
/// <see cref="KeptAs"/> where the damaged file was kept, byte for byte (null when it could not be).
/// </summary>
public sealed record PreferenceDamage(string? Key, string Reason, bool Restored, bool Suspect, string? KeptAs);
