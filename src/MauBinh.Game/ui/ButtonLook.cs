using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>A button that cannot be used now is drawn faded, body and caption alike, and ignores the pointer.</summary>
public static class ButtonLook
{
    public const byte FadedAlpha = 90;

    public static void SetUsable(Button button, bool usable)
    {
        button.interactable = usable;
        foreach (var graphic in button.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            var rest = graphic.GetComponent<RestColour>() ?? graphic.gameObject.AddComponent<RestColour>();
            rest.Remember(graphic.color);
            graphic.color = usable ? rest.Colour : rest.Colour with { A = (byte)(rest.Colour.A * FadedAlpha / 255) };
        }
    }

    /// <summary>The colour a graphic has when its button can be used.</summary>
    sealed class RestColour : MauBinh.Platform.Core.Component
    {
        bool known;
        public Color32 Colour { get; private set; }

        public void Remember(Color32 colour)
        {
            if (known) return;
            known = true;
            Colour = colour;
        }
    }
}
