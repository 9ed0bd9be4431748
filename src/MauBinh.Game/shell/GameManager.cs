using System.Collections;
using MauBinh.Game.UI;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Timing;

namespace MauBinh.Game.Shell;

/// <summary>
/// The application's manager: knows the current scene controller, opens and closes dialogs, shows the
/// message box and the loading overlay, and switches scenes. Dialogs are cached per scene by path.
/// A path with no template logs an error and gives none.
/// </summary>
public class GameManager : MonoSingleton<GameManager>
{
    public const string MessageBoxPath = "GUI/MessageBox";
    public const string LoadingPath = "GUI/Loading";
    public const float SceneSwitchDelay = 0.2f;

    public List<BaseDialog> baseDialogs = new();
    public Dictionary<string, BaseDialog> tempDialog = new(StringComparer.Ordinal);
    public MessageBox? messageBox;
    public BaseScene? scene;
    public Loading? loading;

    GameObject? fallbackPopup;
    bool switching;

    protected override void Awake()
    {
        if (Instance != this)
        {
            // A second manager (one placed in a later scene) removes itself; the first stays in charge.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        baseDialogs = new List<BaseDialog>();
        tempDialog = new Dictionary<string, BaseDialog>(StringComparer.Ordinal);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Application.runInBackground = true;
        var keys = gameObject.GetComponent<DialogKeys>() ?? gameObject.AddComponent<DialogKeys>();
        keys.manager = this;
    }

    /// <summary>Shows the dialog at <paramref name="path"/> with <paramref name="data"/>; none when it cannot be made.</summary>
    public T? ShowDialog<T>(string path, object? data) where T : BaseDialog
    {
        if (tempDialog.TryGetValue(path, out var cached) && IsAlive(cached))
        {
            if (cached is not T reused)
            {
                Log.Error("Dialog " + path + " is a " + cached.GetType().Name + ", not a " + typeof(T).Name);
                return null;
            }
            Open(reused, data);
            return reused;
        }

        var go = Build(path);
        if (go is null) return null;
        var dialog = go.GetComponent<T>();
        if (dialog is null)
        {
            Log.Error("Dialog " + path + " has no " + typeof(T).Name);
            DestroyImmediate(go); // a dialog nobody can close must not block the screen
            return null;
        }
        Open(dialog, data);
        tempDialog[path] = dialog;
        return dialog;
    }

    void Open(BaseDialog dialog, object? data)
    {
        var go = dialog.gameObject;
        go.SetActive(true);
        if (go.transform.parent is { } parent && parent == PopupParent()) go.transform.SetAsLastSibling();
        ResetPlacement(go.transform);
        dialog.OnShow(data);
        baseDialogs.Add(dialog);
    }

    /// <summary>Closes a dialog: it animates out; it stays cached for the next show of its path.</summary>
    public void CloseDialog(BaseDialog? dialog)
    {
        if (dialog is null) return;
        if (IsAlive(dialog)) dialog.OnHide();
        baseDialogs.Remove(dialog);
    }

    /// <summary>Shows the message box with OK; choose its buttons with <see cref="MessageBox.SetEvent(Action?)"/>.</summary>
    public MessageBox? ShowMessageBox(string title, string content)
    {
        if (!IsAlive(messageBox))
        {
            messageBox = null;
            var go = Build(MessageBoxPath);
            if (go is null) return null;
            go.SetActive(true);
            ResetPlacement(go.transform);
            var box = go.GetComponent<MessageBox>();
            if (box is null)
            {
                Log.Error("Resource " + MessageBoxPath + " has no MessageBox");
                DestroyImmediate(go);
                return null;
            }
            box.ShowMessageBox(title, content);
            messageBox = box;
            return box;
        }
        var t = messageBox!.transform;
        messageBox.gameObject.SetActive(true);
        t.SetParent(PopupParent(), false);
        t.SetAsLastSibling();
        ResetPlacement(t);
        return messageBox.ShowMessageBox(title, content);
    }

    /// <summary>Switches to the named scene behind the loading overlay; <paramref name="data"/> goes to the scene's builder.</summary>
    public void OnLoadScene(string sceneName, object? data)
    {
        if (!Engine.Current.Scenes.Has(sceneName))
        {
            Log.Error("Scene " + sceneName + " does not exist");
            return;
        }
        if (switching)
        {
            Log.Warning("Scene switch already under way, ignored: " + sceneName);
            return;
        }
        switching = true;
        OnShowLoading(true);
        baseDialogs.Clear();
        tempDialog.Clear();
        if (IsAlive(scene))
        {
            try
            {
                scene!.OnClear();
            }
            catch (Exception e)
            {
                Log.Error("Clearing the scene failed: " + e);
            }
        }
        StartCoroutine(SwitchScene(sceneName, data));
    }

    IEnumerator SwitchScene(string sceneName, object? data)
    {
        try
        {
            yield return new WaitForSeconds(SceneSwitchDelay);
            Engine.Current.Scenes.LoadAsync(sceneName, data);
            yield return null; // the switch happens at the end of the frame that asked for it
        }
        finally
        {
            switching = false;
        }
    }

    /// <summary>Name of the active scene.</summary>
    public string CurrentScene() => Engine.Current.Scenes.ActiveName;

    public void setBaseScene(BaseScene? scene) => this.scene = scene;

    public void OnShowLoading(bool isShow)
    {
        if (isShow)
        {
            if (IsAlive(loading))
            {
                loading!.gameObject.SetActive(true);
                loading.transform.SetAsLastSibling();
                loading.OnShowLoading();
                return;
            }
            var go = Build(LoadingPath);
            if (go is null) return;
            go.SetActive(true);
            ResetPlacement(go.transform);
            loading = go.GetComponent<Loading>();
            loading?.OnShowLoading();
            return;
        }
        var overlay = IsAlive(loading) ? loading : FindObjectOfType<Loading>();
        overlay?.gameObject.SetActive(false);
    }

    /// <summary>Whether the loading overlay is on screen.</summary>
    public bool IsLoadingVisible => IsAlive(loading) && loading!.gameObject.activeInHierarchy;

    /// <summary>The last opened dialog that is still on screen, or none.</summary>
    public BaseDialog? TopDialog()
    {
        for (int i = baseDialogs.Count - 1; i >= 0; i--)
        {
            var d = baseDialogs[i];
            if (IsAlive(d) && d.gameObject.activeInHierarchy) return d;
        }
        return null;
    }

    /// <summary>True while a dialog, the message box or the loading overlay is on screen: scene
    /// shortcuts should then leave the keys alone.</summary>
    public bool HasOpenOverlay => TopDialog() is not null || (messageBox?.IsVisible ?? false) || IsLoadingVisible;

    /// <summary>The container dialogs and overlays go under: the scene's popup, made on first need.</summary>
    public Transform PopupParent()
    {
        if (IsAlive(scene))
        {
            if (scene!.popup is null || !IsAlive(scene.popup.gameObject))
                scene.popup = UiKit.CreateRoot("Popup", ShellLayers.Popup).transform;
            return scene.popup;
        }
        if (!IsAlive(fallbackPopup)) fallbackPopup = UiKit.CreateRoot("Popup", ShellLayers.Popup);
        return fallbackPopup!.transform;
    }

    GameObject? Build(string path)
    {
        var template = Resources.Load<Template<GameObject>>(path);
        if (template is null)
        {
            Log.Error("Resource not found: " + path);
            return null;
        }
        try
        {
            return SceneObject.Instantiate(template, PopupParent());
        }
        catch (Exception e)
        {
            Log.Error("Resource " + path + " could not be built: " + e);
            return null;
        }
    }

    static void ResetPlacement(Transform t)
    {
        t.localScale = System.Numerics.Vector3.One;
        t.localPosition = System.Numerics.Vector3.Zero;
        t.stretchToParent = true;
    }
}
