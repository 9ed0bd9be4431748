/*
 * Loads the background sprite numbered by the profile's theme and keeps it in a field, from which
 * the redraw step assigns it to the image.
 */
using System.Globalization;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the chosen background theme ("BG/0", "BG/1", ...) while enabled.</summary>
public sealed class Background : ObservableFollower<int>
{
    public Image? imgBg;
    Sprite? shown;

    protected override Observable<int>? Source => UserProfile.Instance?.Theme;

    /// <summary>The inherited listener: a boxed theme index.</summary>
    public void OnUpdateBG(object value)
    {
        // Null or a boxed value of another type is ignored.
        if (value is int theme) Show(theme);
    }

    protected override void Show(int theme)
    {
        // Kept even while imgBg is null, so a later Redraw can still assign it.
        shown = Resources.Load<Sprite>("BG/" + theme.ToString(CultureInfo.InvariantCulture));
        Redraw();
    }

    protected override void Redraw()
    {
        if (imgBg is not null) imgBg.sprite = shown;
    }
}
