/*
 * Lets callers write template.Spawn(...) or obj.Recycle() instead of naming SceneObjectPool. The
 * methods hold no state and forward to the static pool methods, filling in left-out arguments:
 * pool size 0, no parent, zero position and rotation, a new list. One half takes a SceneObject,
 * the other a component, whose object then serves as the template. CreatePool has to come before
 * Spawn if the copies are to be reused.
 */
namespace Orrin;

/// <summary>The pool's operations as calls on templates and objects.</summary>
public static class SceneObjectPoolExtensions
{
    /// <summary>
    /// Size 0 builds nothing yet but registers the template, which is enough for its later copies
    /// to be tracked and reused.
    /// </summary>
    public static void CreatePool(this SceneObject template) => SceneObjectPool.CreatePool(template, 0);

    public static void CreatePool(this SceneObject template, int initialPoolSize) => SceneObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>
    /// Position and rotation are relative to the parent; world values need the
    /// SceneObjectPool.Spawn overload with isWorld.
    /// </summary>
    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent, Vector3 position, float rotation) =>
        SceneObjectPool.Spawn(template, parent, position, rotation);

    public static SceneObject? Spawn(this SceneObject template, Vector3 position, float rotation) => SceneObjectPool.Spawn(template, position, rotation);

    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent, Vector3 position) => SceneObjectPool.Spawn(template, parent, position);

    public static SceneObject? Spawn(this SceneObject template, Vector3 position) => SceneObjectPool.Spawn(template, position);

    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent) => SceneObjectPool.Spawn(template, parent);

    public static SceneObject? Spawn(this SceneObject template) => SceneObjectPool.Spawn(template);

    /// <summary>
    /// Call this on the handed-out object, not on its template: an object the pool has no spawn
    /// record of is destroyed.
    /// </summary>
    public static void Recycle(this SceneObject obj) => SceneObjectPool.Recycle(obj);

    /// <summary>
    /// Here the receiver is the template. Called on a spawned copy, it would look for objects
    /// spawned from that copy.
    /// </summary>
    public static void RecycleAll(this SceneObject template) => SceneObjectPool.RecycleAll(template);

    public static int CountPooled(this SceneObject template) => SceneObjectPool.CountPooled(template);

    public static int CountSpawned(this SceneObject template) => SceneObjectPool.CountSpawned(template);

    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject>? list, bool appendList) =>
        SceneObjectPool.GetPooled(template, list, appendList);

    /// <summary>
    /// Whatever the list held is cleared first; pass appendList as true in the longer form to keep
    /// it.
    /// </summary>
    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject> list) => SceneObjectPool.GetPooled(template, list, false);

    /// <summary>
    /// Allocates a new list per call; the forms taking a list let a frequent caller reuse one.
    /// </summary>
    public static List<SceneObject> GetPooled(this SceneObject template) => SceneObjectPool.GetPooled(template, null, false);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject>? list, bool appendList) =>
        SceneObjectPool.GetSpawned(template, list, appendList);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject> list) => SceneObjectPool.GetSpawned(template, list, false);

    public static List<SceneObject> GetSpawned(this SceneObject template) => SceneObjectPool.GetSpawned(template, null, false);

    /// <summary>
    /// The pool is keyed by the component's object, so two components on the same object share one
    /// pool.
    /// </summary>
    public static void CreatePool<T>(this T template) where T : SceneBehaviour => SceneObjectPool.CreatePool(template, 0);

    public static void CreatePool<T>(this T template, int initialPoolSize) where T : SceneBehaviour => SceneObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>
    /// The result is the T found on the copy, or null if there is no copy or no T on it.
    /// </summary>
    public static T? Spawn<T>(this T template, SceneObject? parent, Vector3 position, float rotation) where T : SceneBehaviour =>
        SceneObjectPool.Spawn(template, parent, position, rotation);

    /// <summary>
    /// The pool's only component Spawn that takes a template wants all four arguments, so the
    /// shorter forms here supply the missing ones themselves.
    /// </summary>
    public static T? Spawn<T>(this T template, Vector3 position, float rotation) where T : SceneBehaviour => SceneObjectPool.Spawn(template, null, position, rotation);

    public static T? Spawn<T>(this T template, SceneObject? parent, Vector3 position) where T : SceneBehaviour => SceneObjectPool.Spawn(template, parent, position, 0f);

    public static T? Spawn<T>(this T template, Vector3 position) where T : SceneBehaviour => SceneObjectPool.Spawn(template, null, position, 0f);

    public static T? Spawn<T>(this T template, SceneObject? parent) where T : SceneBehaviour => SceneObjectPool.Spawn(template, parent, Vector3.Zero, 0f);

    public static T? Spawn<T>(this T template) where T : SceneBehaviour => SceneObjectPool.Spawn(template, null, Vector3.Zero, 0f);

    /// <summary>
    /// Recycles the whole object the component sits on, together with its other components.
    /// </summary>
    public static void Recycle<T>(this T obj) where T : SceneBehaviour => SceneObjectPool.Recycle(obj);

    public static void RecycleAll<T>(this T template) where T : SceneBehaviour => SceneObjectPool.RecycleAll(template);

    public static int CountPooled<T>(this T template) where T : SceneBehaviour => SceneObjectPool.CountPooled(template);

    /// <summary>
    /// Counts objects without looking for a T, so it can exceed the length of the list GetSpawned
    /// gives.
    /// </summary>
    public static int CountSpawned<T>(this T template) where T : SceneBehaviour => SceneObjectPool.CountSpawned(template);

    public static List<T> GetPooled<T>(this T template, List<T>? list, bool appendList) where T : SceneBehaviour => SceneObjectPool.GetPooled(template, list, appendList);

    /// <summary>
    /// As in the object form, the list is emptied before it is filled.
    /// </summary>
    public static List<T> GetPooled<T>(this T template, List<T> list) where T : SceneBehaviour => SceneObjectPool.GetPooled(template, list, false);

    public static List<T> GetPooled<T>(this T template) where T : SceneBehaviour => SceneObjectPool.GetPooled(template, null, false);

    public static List<T> GetSpawned<T>(this T template, List<T>? list, bool appendList) where T : SceneBehaviour => SceneObjectPool.GetSpawned(template, list, appendList);

    public static List<T> GetSpawned<T>(this T template, List<T> list) where T : SceneBehaviour => SceneObjectPool.GetSpawned(template, list, false);

    public static List<T> GetSpawned<T>(this T template) where T : SceneBehaviour => SceneObjectPool.GetSpawned(template, null, false);
}
