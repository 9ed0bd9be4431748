using System.Globalization;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Profile;

/// <summary>Shows the chosen background theme ("BG/0", "BG/1", ...) while enabled.</summary>
public sealed class Background : Component
{
    public Image? imgBg;
    Sprite? shown;

    protected override void OnEnable() => UserProfile.Instance?.AddCallbackBackground(OnUpdateBG);

    protected override void OnDisable() => UserProfile.Recorded?.RemoveCallbackBackground(OnUpdateBG);

    // The image may be set after the component was added.
    protected override void Start() => Show();

    public void OnUpdateBG(object value)
    {
        if (value is not int theme) return;
        shown = Resources.Load<Sprite>("BG/" + theme.ToString(CultureInfo.InvariantCulture));
        Show();
    }

    void Show()
    {
        if (imgBg is not null) imgBg.sprite = shown;
    }
}
