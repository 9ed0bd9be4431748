using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Input;

/// <summary>
/// The keyboard focus, one for the engine. The controls it reaches are the <see cref="IFocusable"/>s drawn
/// above the last full-screen blocker (a dialog's dim): a dialog keeps the focus to itself, and a control
/// added to any screen is reached with no code of its own. Tab and Shift+Tab walk them in reading order,
/// the arrows go to the nearest one that way, Enter or Space press the focused one; a press of the pointer
/// focuses what it pressed. When the focused control goes away the focus returns to the one a dialog
/// covered, else to the screen's <see cref="FocusDefault"/>, else to the first control. The renderer draws
/// the ring. Runs after the frame's updates, so a key that a screen answered (<see cref="Input.UseKey"/>)
/// is not seen here.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Controls whose centres lie closer than this in height are on one line for Tab.</summary>
    const float LineTolerance = 24f;

    readonly List<GameObject> covered = new();
    readonly List<Candidate> scratch = new();
    GameObject? focused;
    // Focused from code since the last frame was drawn: a control made this frame is not drawn yet.
    bool fresh;
    // Marked controls that came on screen since the last step.
    readonly List<GameObject> claims = new();

    readonly record struct Candidate(GameObject Owner, IFocusable Control, Vector2 Centre);

    /// <summary>The focused control's object, or none.</summary>
    public GameObject? Focused => Valid(focused) ? focused : null;

    public IFocusable? FocusedControl => Focused is { } go ? ControlOf(go) : null;

    /// <summary>Off: no key moves the focus and no ring is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Focuses <paramref name="go"/> (or the nearest control above it); none clears the focus.</summary>
    public void Focus(GameObject? go)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            if (ControlOf(t.gameObject) is { CanFocus: true })
            {
                focused = t.gameObject;
                fresh = true;
                return;
            }
        }
        if (go is null) focused = null;
    }

    /// <summary>A marked control came on screen: at the next step the highest-ranked such control takes the focus.</summary>
    public void Claim(GameObject go) => claims.Add(go);

    internal void Step(Renderer renderer, Camera camera)
    {
        if (!Enabled)
        {
            renderer.FocusTarget = null;
            return;
        }
        Settle(renderer, camera);
        fresh = false;
        if (Engine.Current.KeysEnabled) AnswerKeys(renderer, camera);
        renderer.FocusTarget = Focused;
    }

    // Keeps the focus on a control the keyboard reaches: a covered one is remembered for when its cover goes.
    void Settle(Renderer renderer, Camera camera)
    {
        if (claims.Count > 0)
        {
            GameObject? best = null;
            long bestRank = long.MinValue;
            foreach (var owner in claims)
            {
                if (!Valid(owner) || owner.GetComponent<FocusDefault>() is not { enabled: true } mark || mark.rank <= bestRank) continue;
                best = owner;
                bestRank = mark.rank;
            }
            claims.Clear();
            if (best is not null && best != focused)
            {
                if (focused is not null && Valid(focused)) Remember(focused);
                focused = best;
                fresh = true;
            }
        }
        if (focused is not null && !Valid(focused)) focused = null;
        if (focused is not null && !fresh && !IsReachable(renderer, focused))
        {
            Remember(focused);
            focused = null;
        }
        if (focused is not null) return;
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            var go = covered[i];
            if (!Valid(go))
            {
                covered.RemoveAt(i);
                continue;
            }
            if (!IsReachable(renderer, go)) continue;
            covered.RemoveAt(i);
            focused = go;
            return;
        }
        focused = Default(Collect(renderer, camera, tabOnly: true));
    }

    // A control left for one that came over it: it gets the focus back when it is reached again.
    void Remember(GameObject go)
    {
        covered.Remove(go);
        covered.Add(go);
    }

    void AnswerKeys(Renderer renderer, Camera camera)
    {
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        var before = Focused;
        if (Input.GetKeyDown(Key.Tab))
        {
            Input.UseKey(Key.Tab);
            bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            Step(Collect(renderer, camera, tabOnly: true), back ? -1 : 1);
        }
        foreach (var (key, direction) in Arrows)
        {
            if (!Input.GetKeyDown(key)) continue;
            Input.UseKey(key);
            Toward(Collect(renderer, camera, tabOnly: false), direction, camera, renderer);
        }
        if (Focused is { } now && now != before) ShowInView(now);
        foreach (var key in Submits)
        {
            if (!Input.GetKeyDown(key) || (key == Key.Enter && alt)) continue;
            if (FocusedControl is not { CanFocus: true } control) continue;
            Input.UseKey(key);
            control.Submit();
            break;
        }
    }

    static readonly (Key, Vector2)[] Arrows =
        [(Key.Left, new(-1, 0)), (Key.Right, new(1, 0)), (Key.Up, new(0, -1)), (Key.Down, new(0, 1))];
    static readonly Key[] Submits = [Key.Enter, Key.Space];

    void Step(List<Candidate> order, int by)
    {
        if (order.Count == 0) return;
        int at = order.FindIndex(c => c.Owner == focused);
        if (at < 0)
        {
            // The focused control is not a Tab stop (a card of a group): go on from where it stands.
            var here = Focused is { } f ? CentreOf(f) : (Vector2?)null;
            at = here is { } h ? order.FindLastIndex(c => Before(c.Centre, h)) : -1;
            if (by < 0) at++;
        }
        focused = order[((at + by) % order.Count + order.Count) % order.Count].Owner;
    }

    // The nearest control whose centre lies that way, distance across the way counting double: first among
    // those within the way's cone, else among any on another line that way.
    // With nothing that way, Up and Down scroll the list or text on screen instead.
    void Toward(List<Candidate> all, Vector2 direction, Camera camera, Renderer renderer)
    {
        if (Focused is not { } from)
        {
            focused = Default(all);
            return;
        }
        var origin = CentreOf(from, camera);
        var next = Nearest(all, from, origin, direction, cone: true) ?? Nearest(all, from, origin, direction, cone: false);
        if (next is not null) focused = next;
        else if (direction.Y != 0 && ReachableScroll(renderer) is { } scroll) scroll.ScrollBy(direction.Y * scroll.wheelStep);
    }

    static ScrollRect? ReachableScroll(Renderer renderer)
    {
        foreach (var owner in renderer.ReachableOrder)
            for (var t = owner.transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<ScrollRect>() is { isActiveAndEnabled: true } scroll) return scroll;
        return null;
    }

    // A control of a scrolled list is scrolled into view when the keys reach it.
    static void ShowInView(GameObject go)
    {
        for (var t = go.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { isActiveAndEnabled: true } scroll)
            {
                scroll.ShowChild(go.transform);
                return;
            }
    }

    static GameObject? Nearest(List<Candidate> all, GameObject from, Vector2 origin, Vector2 direction, bool cone)
    {
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in all)
        {
            if (c.Owner == from) continue;
            var d = c.Centre - origin;
            float along = Vector2.Dot(d, direction);
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (cone ? along < 1f || across > 2 * along : along <= LineTolerance) continue;
            float score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c.Owner;
            }
        }
        return best;
    }

    static GameObject? Default(List<Candidate> order)
    {
        Candidate? best = null;
        long bestRank = long.MinValue;
        foreach (var c in order)
        {
            if (c.Owner.GetComponent<FocusDefault>() is not { enabled: true } mark || mark.rank <= bestRank) continue;
            bestRank = mark.rank;
            best = c;
        }
        return best?.Owner ?? (order.Count > 0 ? order[0].Owner : null);
    }

    // The reachable controls: each counted once, in reading order (top to bottom in lines, then left to right).
    List<Candidate> Collect(Renderer renderer, Camera camera, bool tabOnly)
    {
        scratch.Clear();
        var seen = new HashSet<GameObject>();
        foreach (var owner in renderer.ReachableOrder)
        {
            for (var t = owner.transform; t is not null; t = t.parent)
            {
                var go = t.gameObject;
                if (ControlOf(go) is not { } control) continue;
                if (seen.Add(go) && Valid(go) && (!tabOnly || control.TabStop || go == focused))
                    scratch.Add(new Candidate(go, control, CentreOf(go, camera)));
                break;
            }
        }
        var list = scratch.OrderBy(c => c.Centre.Y).ToList();
        // Lines: a control starts a new one when it sits well below the first of the current one.
        var lines = new Dictionary<GameObject, int>();
        float lineTop = float.MinValue;
        int line = -1;
        foreach (var c in list)
        {
            if (c.Centre.Y - lineTop > LineTolerance)
            {
                line++;
                lineTop = c.Centre.Y;
            }
            lines[c.Owner] = line;
        }
        return list.OrderBy(c => lines[c.Owner]).ThenBy(c => c.Centre.X).ToList();
    }

    static bool Before(Vector2 a, Vector2 b) =>
        a.Y < b.Y - LineTolerance || (MathF.Abs(a.Y - b.Y) <= LineTolerance && a.X < b.X);

    static bool IsReachable(Renderer renderer, GameObject go)
    {
        foreach (var owner in renderer.ReachableOrder)
            for (var t = owner.transform; t is not null; t = t.parent)
            {
                if (t.gameObject == go) return true;
                if (ControlOf(t.gameObject) is not null) break;
            }
        return false;
    }

    static bool Valid(GameObject? go) =>
        go is not null && !go.IsDestroyed && go.activeInHierarchy && ControlOf(go) is { CanFocus: true };

    static IFocusable? ControlOf(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (c is IFocusable f && c.isActiveAndEnabled) return f;
        return null;
    }

    static Vector2 CentreOf(GameObject go) => CentreOf(go, Engine.Current.Camera);

    static Vector2 CentreOf(GameObject go, Camera camera)
    {
        var r = Renderer.ScreenRect(go.transform, camera);
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
