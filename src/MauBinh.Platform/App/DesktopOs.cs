/*
 * Names the desktop systems by which SystemUrlOpener chooses its program.
 */
namespace MauBinh.Platform.App;

public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
