using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a scene object as it stands now: its transform, layer and active state, its children,
/// and its behaviours with their state. A behaviour's fields are its state, at any access level:
/// values and texts are copied; a reference to an object or behaviour of the copied tree points at
/// its copy, one outside the tree stays; arrays, lists and dictionaries are new ones holding
/// their elements so copied; anything else (skeleton data, sprite atlases, catalogue records) is
/// shared, as every copy of a scene points at the same assets. Not state, so not copied: fields
/// marked <see cref="NotCopiedAttribute"/> (the run-time caches a behaviour rebuilds in
/// <see cref="SceneBehaviour.OnCopied"/>), delegates and events (who listens is the listeners'
/// business), the behaviour's own lifetime, and its routines and delayed calls.
/// </summary>
internal static class SceneObjectCopier
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(SceneBehaviour From, SceneBehaviour To)>();
        // The copy sleeps while it is put together, so no behaviour wakes to half a copy.
        var root = CopyTree(source, parent, map, pairs, asleep: true);
        foreach (var (from, to) in pairs)
        {
            CopyState(from, to, map);
            map.TryGetValue(from.Object, out var owner);
            ((SceneObject)owner!).AddComponent(to);
        }
        foreach (var (from, to) in pairs)
            to.OnCopied(from);
        root.SetActive(source.ActiveSelf);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map,
        List<(SceneBehaviour, SceneBehaviour)> pairs, bool asleep)
    {
        var copy = new SceneObject(source.Name, parent)
        {
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
            Layer = source.Layer,
        };
        copy.SetActive(!asleep && source.ActiveSelf);
        map[source] = copy;
        foreach (var behaviour in source.Behaviours)
        {
            if (behaviour.IsDestroyed)
                continue;
            var made = (SceneBehaviour)Activator.CreateInstance(behaviour.GetType(), nonPublic: true)!;
            map[behaviour] = made;
            pairs.Add((behaviour, made));
        }
        foreach (var child in source.Children)
            if (!child.DestroyRequested)
                CopyTree(child, copy, map, pairs, asleep: false);
        return copy;
    }

    private static void CopyState(SceneBehaviour from, SceneBehaviour to, Dictionary<object, object> map)
    {
        for (var type = from.GetType(); type != typeof(SceneBehaviour) && type != typeof(AnimatedBehaviour) && type != null; type = type.BaseType)
            foreach (var field in type.GetFields(Fields))
                if (IsState(field))
                    field.SetValue(to, CopyValue(field.GetValue(from), map));
        to.Enabled = from.Enabled;
    }

    private static bool IsState(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute)) && !typeof(Delegate).IsAssignableFrom(field.FieldType);

    private static object? CopyValue(object? value, Dictionary<object, object> map) => value switch
    {
        null => null,
        string or ValueType => value,
        SceneObject or SceneBehaviour => map.GetValueOrDefault(value, value),
        Array array => CopyArray(array, map),
        IDictionary dictionary when Is(dictionary, typeof(Dictionary<,>)) => CopyDictionary(dictionary, map),
        IList list when Is(list, typeof(List<>)) => CopyList(list, map),
        _ => value,
    };

    private static bool Is(object value, Type generic) => value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == generic;

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Element(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            if (item is not Delegate)
                copy.Add(CopyValue(item, map));
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary dictionary, Dictionary<object, object> map)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        foreach (DictionaryEntry entry in dictionary)
            copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
        return copy;
    }

    private static object? Element(object? item, Dictionary<object, object> map) => item is Delegate ? null : CopyValue(item, map);
}
