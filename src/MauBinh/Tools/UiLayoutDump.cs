using System.Globalization;
using System.Text;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Tools;

/// <summary>
/// With MAUBINH_UI_DUMP=1, keeps "ui-layout.tsv" in the data folder up to date: a line "scene NAME",
/// then a line "item NAME X Y W H TOP PATH" (tab-separated) for every clickable or draggable object
/// on screen: its centre and size in reference pixels (1280×720, top-left origin), 1 when it is the
/// topmost object at its centre, and the names of its parents; and a line "focus NAME PATH" for the control
/// the keyboard focus is on ("none" when none). Scripts that drive the window with a real mouse read it to
/// know where to click, and those that drive it with the keyboard to know where the focus is.
/// </summary>
public sealed class UiLayoutDump : Component
{
    public const string Variable = "MAUBINH_UI_DUMP";
    public const string FileName = "ui-layout.tsv";

    string path = "";
    string last = "";

    /// <summary>Starts the dump when the variable is set; the object lives across scene changes.</summary>
    public static UiLayoutDump? StartIfAsked(string dataFolder)
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1" || string.IsNullOrEmpty(dataFolder)) return null;
        var go = new GameObject("UiLayoutDump");
        DontDestroyOnLoad(go);
        var dump = go.AddComponent<UiLayoutDump>();
        dump.path = Path.Combine(dataFolder, FileName);
        return dump;
    }

    protected override void LateUpdate()
    {
        // Every frame: a still window draws no more frames, so the last one must be written.
        string items = Focus() + Items();
        if (items == last) return;
        last = items;
        var text = "scene\t" + Clean(Engine.Current.Scenes.ActiveName) + "\n" + items;
        try
        {
            string temp = path + ".tmp";
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static string Items()
    {
        var engine = Engine.Current;
        var seen = new HashSet<GameObject>();
        var lines = new StringBuilder();
        foreach (var handler in FindObjectsOfType<IPointerClickHandler>().Cast<object>().Concat(FindObjectsOfType<IDragHandler>()))
        {
            if (handler is not Component c || !c.isActiveAndEnabled || !seen.Add(c.gameObject)) continue;
            if (c is Button { interactable: false }) continue;
            var r = Renderer.ScreenRect(c.transform, engine.Camera);
            if (r.Width <= 0 || r.Height <= 0) continue;
            var centre = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            var hit = PointerRouter.HitTest(engine.Renderer, centre);
            bool top = hit is not null && IsWithin(hit.transform, c.transform);
            lines.Append(CultureInfo.InvariantCulture,
                $"item\t{Clean(c.gameObject.name)}\t{centre.X:F0}\t{centre.Y:F0}\t{r.Width:F0}\t{r.Height:F0}\t{(top ? 1 : 0)}\t{Clean(PathOf(c.transform))}\n");
        }
        return lines.ToString();
    }

    static string Focus()
    {
        var focused = Engine.Current.Focus.Focused;
        return focused is null ? "focus\tnone\t\n" : "focus\t" + Clean(focused.name) + "\t" + Clean(PathOf(focused.transform)) + "\n";
    }

    static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ');

    static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p is not null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
