/*
 * Selects the per-user folder DataFolder.Resolve builds; Linux takes its default branch.
 */
namespace MauBinh.Platform.Storage;

public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
