using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Home;

/// <summary>
/// Grows the lobby's controls with the text size: the top bar about the top-left corner, "Xu miễn phí" about the
/// top-right corner, the bottom row from the bottom edge (in two rows of three once one row no longer fits), the
/// play buttons above it, and the title (with its fan of cards while there is room) in what is left between them.
/// At zoom 1 everything lies exactly where the lobby is built.
/// </summary>
public sealed class HomeLayout : Component
{
    /// <summary>The most the lobby's controls grow: beyond it the play buttons no longer fit the screen's width.</summary>
    public const float MaxZoom = 1.4f;
    public const float Width = 1280, Height = 720;
    // The lobby as built (reference pixels from the screen's centre, y up).
    static readonly Vector2 HeaderCorner = new(-610, 352), FreeVideoCorner = new(630, 340), PlayAt = new(0, -85);
    const float BandHeight = 80, RowStep = 196, RowHeight = 60, RowGap = 14, RowBottom = -278, RowBottomWrapped = -346;
    const float RowToMenu = 18, MenuBelowPlay = 115, MenuAbovePlay = 42;
    const float TitleTop = 245, FanBottom = -22, TitleHeight = 120, TitleCentre = 185, BandToTitle = 35, TitleToMenu = 21;
    /// <summary>Below this scale the fan is left out so the title keeps its size.</summary>
    const float FanMinScale = 0.8f;

    /// <summary>Where the lobby's parts go at a zoom (see <see cref="Arrange"/>).</summary>
    public readonly record struct Placement(float Zoom, bool RowWrapped, float RowBottomY, Vector2 Play, float TitleScale, float TitleY, bool FanShown)
    {
        /// <summary>Where the bottom row's button <paramref name="i"/> of <paramref name="count"/> is centred.</summary>
        public Vector2 RowButton(int i, int count)
        {
            if (!RowWrapped) return new Vector2((i - (count - 1) / 2f) * RowStep * Zoom, RowBottomY + RowHeight / 2 * Zoom);
            int perRow = (count + 1) / 2, row = i / perRow, col = i % perRow;
            float y = RowBottomY + (RowHeight / 2 + (row == 0 ? RowHeight + RowGap : 0)) * Zoom;
            return new Vector2((col - (perRow - 1) / 2f) * RowStep * Zoom, y);
        }
    }

    /// <summary>The lobby's placement for a text factor: controls grow by it up to <see cref="MaxZoom"/>.</summary>
    public static Placement Arrange(float factor, int rowCount)
    {
        float z = Math.Clamp(factor, 1f, MaxZoom);
        bool wrapped = (rowCount * RowStep - RowGap) * z > Width - 12;
        float rowBottom = wrapped ? RowBottomWrapped : RowBottom;
        float rowTop = rowBottom + (wrapped ? 2 * RowHeight + RowGap : RowHeight) * z;
        float menuBottom = rowTop + RowToMenu * z;
        var play = new Vector2(PlayAt.X, menuBottom + MenuBelowPlay * z);
        float top = Height / 2 - BandHeight * z - BandToTitle, bottom = play.Y + MenuAbovePlay * z + TitleToMenu;
        float room = Math.Max(0f, top - bottom);
        float scale = Math.Min(1f, room / (TitleTop - FanBottom));
        if (scale >= FanMinScale)
            return new Placement(z, wrapped, rowBottom, play, scale, (top + bottom) / 2 + (TitleCentre - (TitleTop + FanBottom) / 2) * scale, true);
        float titleScale = Math.Clamp(room / TitleHeight, 0.3f, 1f);
        return new Placement(z, wrapped, rowBottom, play, titleScale, (top + bottom) / 2, false);
    }

    public Transform? band, header, freeVideo, title;
    public Transform[] menu = [], row = [], fan = [];
    readonly Dictionary<Transform, Vector3> built = [];
    float applied;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        float factor = Engine.Current.Ui.TextFactor;
        if (factor == applied) return;
        applied = factor;
        var p = Arrange(factor, row.Length);
        float z = p.Zoom;
        if (band is not null)
        {
            var b = Built(band);
            band.localPosition = b with { Y = Height / 2 - BandHeight * z / 2 };
            band.localScale = new Vector3(1, z, 1);
        }
        if (header is not null) Grow(header, HeaderCorner, HeaderCorner, z);
        if (freeVideo is not null) Grow(freeVideo, FreeVideoCorner, FreeVideoCorner, z);
        foreach (var t in menu) Grow(t, PlayAt, p.Play, z);
        for (int i = 0; i < row.Length; i++)
        {
            var at = p.RowButton(i, row.Length);
            row[i].localPosition = new Vector3(at, Built(row[i]).Z);
            row[i].localScale = new Vector3(z, z, 1);
        }
        if (title is not null)
            Grow(title, new Vector2(0, TitleCentre), new Vector2(0, p.TitleY), p.TitleScale);
        float fanShift = p.TitleY - TitleCentre * p.TitleScale;
        foreach (var card in fan)
        {
            card.gameObject.SetActive(p.FanShown);
            Grow(card, Vector2.Zero, new Vector2(0, fanShift), p.TitleScale);
        }
    }

    // Moves `t` with its group: the group's point `from` (as built) goes to `to`, the rest grows about it by `zoom`.
    void Grow(Transform t, Vector2 from, Vector2 to, float zoom)
    {
        var b = Built(t);
        var at = to + (new Vector2(b.X, b.Y) - from) * zoom;
        t.localPosition = new Vector3(at, b.Z);
        t.localScale = new Vector3(zoom, zoom, 1);
    }

    Vector3 Built(Transform t)
    {
        if (!built.TryGetValue(t, out var at)) built[t] = at = t.localPosition;
        return at;
    }
}
