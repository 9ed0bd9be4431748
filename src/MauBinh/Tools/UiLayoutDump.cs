using System.Globalization;
using System.Text;
using System.Text.Json;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Tools;

/// <summary>
/// With MAUBINH_UI_DUMP=1, keeps "ui-layout.json" in the data folder up to date with the scene's name
/// and every clickable or draggable object on screen: its name, its parents, its rectangle in
/// reference pixels (1280×720, top-left origin) and whether it is the topmost object at its centre.
/// Scripts that drive the window with a real mouse read it to know where to click.
/// </summary>
public sealed class UiLayoutDump : Component
{
    public const string Variable = "MAUBINH_UI_DUMP";
    public const string FileName = "ui-layout.json";
    const int Every = 5;

    string path = "";
    string last = "";
    int written;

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
        if (Time.frameCount % Every != 0) return;
        string items = Items();
        if (items == last) return;
        last = items;
        written++;
        var text = "{\"seq\":" + written.ToString(CultureInfo.InvariantCulture) + ",\"scene\":" +
                   JsonSerializer.Serialize(Engine.Current.Scenes.ActiveName) + ",\"items\":" + items + "}\n";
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
        var json = new StringBuilder("[");
        foreach (var handler in FindObjectsOfType<IPointerClickHandler>().Cast<object>().Concat(FindObjectsOfType<IDragHandler>()))
        {
            if (handler is not Component c || !c.isActiveAndEnabled || !seen.Add(c.gameObject)) continue;
            if (c is Button { interactable: false }) continue;
            var r = Renderer.ScreenRect(c.transform, engine.Camera);
            if (r.Width <= 0 || r.Height <= 0) continue;
            var centre = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            var hit = PointerRouter.HitTest(engine.Renderer, centre);
            bool top = hit is not null && IsWithin(hit.transform, c.transform);
            if (json.Length > 1) json.Append(',');
            json.Append(CultureInfo.InvariantCulture,
                $"{{\"name\":{JsonSerializer.Serialize(c.gameObject.name)},\"path\":{JsonSerializer.Serialize(PathOf(c.transform))}," +
                $"\"x\":{centre.X:F0},\"y\":{centre.Y:F0},\"w\":{r.Width:F0},\"h\":{r.Height:F0},\"top\":{(top ? "true" : "false")}}}");
        }
        return json.Append(']').ToString();
    }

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
