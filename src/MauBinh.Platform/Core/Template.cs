namespace MauBinh.Platform.Core;

/// <summary>
/// A recipe that builds an object tree in code; copying a template under a parent runs the recipe.
/// Scenes and resources hold templates where a designer would hold a prefab.
/// </summary>
public sealed class Template<T> where T : class
{
    readonly Func<Transform?, T> build;

    public Template(string name, Func<Transform?, T> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public T Create(Transform? parent) => build(parent);

    public override string ToString() => $"Template({Name})";
}
