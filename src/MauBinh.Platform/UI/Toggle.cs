using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Platform.UI;

/// <summary>An on/off switch; clicking flips it and tells <see cref="onValueChanged"/> the new state.</summary>
public sealed class Toggle : Component, IPointerClickHandler, IFocusable
{
    bool _isOn = true;

    public UiEvent<bool> onValueChanged { get; } = new();
    public bool interactable { get; set; } = true;
    /// <summary>Shown while the switch is on.</summary>
    public GameObject? onGraphic { get; set; }
    /// <summary>Shown while the switch is off.</summary>
    public GameObject? offGraphic { get; set; }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) isOn = !isOn;
    }

    bool IFocusable.CanFocus => interactable;

    void IFocusable.Submit()
    {
        if (interactable) isOn = !isOn;
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        onGraphic?.SetActive(_isOn);
        offGraphic?.SetActive(!_isOn);
    }
}
