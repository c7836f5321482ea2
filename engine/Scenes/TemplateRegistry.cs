using System.Numerics;

namespace Engine;

/// <summary>Templates: named builders in code that make a fresh object tree under a parent.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<SceneObject?, SceneObject>> builders = new();

    public void Register(string name, Func<SceneObject?, SceneObject> build) => builders[name] = build;
    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Builds the template under parent, keeping the template's own local placement. Unknown names give null.</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent = null)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"No template named '{name}'.");
            return null;
        }
        return build(parent);
    }

    /// <summary>Builds the template under parent and places it at a world position.</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent, Vector3 worldPosition)
    {
        var o = Instantiate(name, parent);
        if (o != null)
            o.Position = worldPosition;
        return o;
    }
}
