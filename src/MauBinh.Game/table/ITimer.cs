using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Table;

/// <summary>A seat's countdown ring: the fill of <see cref="imgTimer"/> shows the time left.</summary>
public class ITimer : Component
{
    public Image? imgTimer;
    public bool isTurn;
    public float total;
    public float time;

    protected override void Update()
    {
        if (!isTurn) return;
        time += Time.deltaTime;
        if (time >= total) isTurn = false;
        SetFill(total > 0 ? 1f - time / total : 0f);
        if (isTurn && imgTimer is not null) Time.WakeIn(imgTimer.SecondsToNextStep(total));
    }

    /// <summary>Starts counting down <paramref name="total"/> seconds; the elapsed time is kept.</summary>
    public virtual void OnTurn(float total)
    {
        this.total = total;
        isTurn = true;
    }

    public virtual void EndTurn()
    {
        isTurn = false;
        total = 0;
        SetFill(0);
    }

    public virtual void Clear()
    {
        SetFill(0);
        isTurn = false;
        total = 0;
        time = 0;
    }

    void SetFill(float fill)
    {
        if (imgTimer is not null) imgTimer.fillAmount = fill;
    }
}
