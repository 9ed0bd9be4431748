/*
 * Keeps the object tree and each node's local placement. World position and scale are computed on
 * each read by climbing the parents, so moving a parent carries its subtree along without any
 * update step. SetParent and DetachForDestroy change the parent link and the child list together;
 * an object without a parent is listed among a scene's roots instead.
 */
using System.Numerics;

namespace MauBinh.Platform.Core;

/// <summary>
/// Place of an object: parent, ordered children, local position and scale, and a size for widgets.
/// There is no rotation. World = parent world + parent scale × local.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent => _parent;
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;
    public Transform GetChild(int index) => children[index];

    /// <summary>Width and height of a widget in local units (reference pixels under a canvas).</summary>
    public Vector2 size { get; set; } = new(100, 100);
    /// <summary>When set, the size follows the parent's size (a widget that fills its parent).</summary>
    public bool stretchToParent { get; set; }

    /// <summary>
    /// Climbs through stretched ancestors to the first that has its own size; a stretched root
    /// falls back to its own.
    /// </summary>
    public Vector2 EffectiveSize => stretchToParent && _parent is not null ? _parent.EffectiveSize : size;

    public Vector3 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Transform root => _parent is null ? this : _parent.root;

    /// <summary>
    /// With position 10, scale 2 and local 3 an axis gives 16; the inverse gives (16 - 10) / 2 = 3.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => position + lossyScale * local;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = lossyScale;
        var d = world - position;
        return new Vector3(Div(d.X, s.X), Div(d.Y, s.Y), Div(d.Z, s.Z));
    }

    /// <summary>
    /// A zero scale flattens the axis, so 0 is returned instead of infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Climbs from the new parent to the root; meeting this node would mean a cycle, which
        // would make the upward walks endless.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("cannot parent an object under itself");

        // World position and activity depend on the old parent, so both are read before the links
        // change.
        var world = position;
        bool wasActive = gameObject.activeInHierarchy;
        if (_parent is not null) _parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);

        _parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            gameObject.scene = null;
        }
        else
        {
            // The object joins the active scene, whichever scene its former parent was in.
            Engine.Current.Scenes.Active.AddRoot(gameObject);
        }

        // Only the position is preserved; local scale stays, so the world scale may change. World
        // 10 under a parent at 4 with scale 2 becomes local 3.
        if (worldPositionStays) position = world;
        gameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public int GetSiblingIndex() => _parent is null
        ? gameObject.scene?.IndexOfRoot(gameObject) ?? 0
        : _parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Roots are not reordered here.
        if (_parent is null) return;
        _parent.children.Remove(this);
        // The count is taken after the removal: with three children two remain, so int.MaxValue
        // clamps to 2, the end.
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Looks at direct children only and returns the first exact name match.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.gameObject.name == name) return c;
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>
    /// SetParent(null) would add the object to the active scene's roots, so the links are cut
    /// directly.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        _parent = null;
    }
}
