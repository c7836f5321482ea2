/*
 * Hands out scene objects and takes them back through static methods that work on the current
 * world's pool, reached through instance. CreatePool registers a template and fills its idle list;
 * the longest Spawn takes from that list, or copies the template when the list is empty, and
 * records the object against its template. Recycle reads that record to find the list the object
 * returns to. CreatePool must therefore run before Spawn for a template's copies to be reused;
 * copies spawned earlier stay unrecorded.
 */
namespace Orrin;

/// <summary>
/// Recycles copies of templates instead of destroying and re-making them. Any scene object can be
/// a template: a copy is the object as it stands then, children and behaviours' state included
/// (<see cref="SceneObject.Copy"/>). An object is idle (in
/// its template's list, inactive, under the pool), handed out, or untracked (made for a template
/// without a pool, and destroyed when recycled). One pool per world, made on first use.
/// </summary>
public sealed class SceneObjectPool : SceneBehaviour
{
    public const string ObjectName = "SceneObjectPool";

    private static SceneObjectPool? _instance;
    private static readonly List<SceneObject> tempList = new();

    /// <summary>
    /// Idle objects by template. The key alone marks a template as pooled, even while its list is
    /// empty.
    /// </summary>
    private readonly Dictionary<SceneObject, List<SceneObject>> pooledObjects = new();
    /// <summary>
    /// Each handed-out object with the template it came from; only copies of pooled templates are
    /// entered.
    /// </summary>
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = new();
    private readonly Dictionary<string, SceneObject> loadedTemplates = new();

    public StartupPoolMode startupPoolMode = StartupPoolMode.WhenCreated;
    public StartupPool[] startupPools = [];
    private bool startupPoolsCreated;

    /// <summary>
    /// The cached pool is static and so outlives its world; it is checked on every access, and a
    /// stale one is replaced by the current world's pool, found or newly made.
    /// </summary>
    public static SceneObjectPool instance
    {
        get
        {
            if (IsLive(_instance))
                return _instance!;
            _instance = World.Current.FindBehaviour<SceneObjectPool>(true);
            if (_instance == null)
            {
                var holder = new SceneObject(ObjectName) { LocalPosition = Vector3.Zero, LocalRotation = 0, LocalScale = Vector3.One };
                _instance = holder.AddComponent<SceneObjectPool>();
            }
            return _instance;
        }
    }

    protected override void OnCreated()
    {
        // Set before the startup pools are made, because CreateStartupPools reaches the pool
        // through instance.
        _instance = this;
        if (startupPoolMode == StartupPoolMode.WhenCreated)
            CreateStartupPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.WhenStarted)
            CreateStartupPools();
    }

    /// <summary>
    /// Runs once per pool: the flag is raised before the loop, so a further call, whether from a
    /// lifecycle method or from outside, does nothing.
    /// </summary>
    public static void CreateStartupPools()
    {
        var pool = instance;
        if (pool.startupPoolsCreated)
            return;
        pool.startupPoolsCreated = true;
        foreach (var entry in pool.startupPools)
            CreatePool(entry.template, entry.size);
    }

    /// <summary>
    /// A null template is ignored, and so is one that already has a pool: a second call with a
    /// larger size adds no copies. A size of zero or less still registers the template, so its
    /// later spawns are recorded and fill the list as they are recycled.
    /// </summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize)
    {
        if (template == null || instance.pooledObjects.ContainsKey(template))
            return;
        var list = new List<SceneObject>();
        instance.pooledObjects[template] = list;
        if (initialPoolSize <= 0)
            return;
        // The template is switched off while it is copied so that the copies start out inactive,
        // then put back as it was.
        var wasActive = template.ActiveSelf;
        template.SetActive(false);
        while (list.Count < initialPoolSize)
        {
            var copy = template.Copy(instance.Object);
            copy.SetActive(false);
            // The count is read before the copy is added, so a template named Coin with size 3
            // gives Coin0, Coin1 and Coin2.
            copy.Name = template.Name + list.Count;
            list.Add(copy);
        }
        template.SetActive(wasActive);
    }

    public static SceneObject? Spawn(SceneObject template) => Spawn(template, null, Vector3.Zero, 0f);

    public static SceneObject? Spawn(SceneObject template, SceneObject? parent) => Spawn(template, parent, Vector3.Zero, 0f);

    public static SceneObject? Spawn(SceneObject template, Vector3 position) => Spawn(template, null, position, 0f);

    public static SceneObject? Spawn(SceneObject template, Vector3 position, float rotation) => Spawn(template, null, position, rotation);

    public static SceneObject? Spawn(SceneObject template, SceneObject? parent, Vector3 position) => Spawn(template, parent, position, 0f);

    public static SceneObject? Spawn(SceneObject template, SceneObject? parent, Vector3 position, float rotation) =>
        Spawn(template, parent, position, rotation, false);

    /// <summary>With isWorld the position and rotation are world values, else relative to the parent.</summary>
    public static SceneObject? Spawn(SceneObject template, SceneObject? parent, Vector3 position, float rotation, bool isWorld)
    {
        var pool = instance;
        // Without a pool the copy is not recorded, which is what makes Recycle destroy it later.
        if (!pool.pooledObjects.TryGetValue(template, out var list))
            return Place(template.Copy(parent), parent, position, rotation, isWorld);
        var idle = TakeLive(list);
        if (idle != null)
        {
            // Placed while still inactive, so whatever reacts to activation finds the new parent
            // and position. Nothing here resets other state left from the object's previous use.
            Place(idle, parent, position, rotation, isWorld);
            idle.SetActive(true);
            pool.spawnedObjects[idle] = template;
            return idle;
        }
        // An empty list never refuses a spawn; the pool grows instead. With a size of 2 and three
        // objects out, recycling all three leaves three idle.
        var made = Place(template.Copy(parent), parent, position, rotation, isWorld);
        pool.spawnedObjects[made] = template;
        return made;
    }

    /// <summary>A pooled template of that name, else the registered template at the path.</summary>
    public static SceneObject? Spawn(string templateName, string templatePath, SceneObject? parent, Vector3 position, float rotation)
    {
        var pooled = instance.pooledObjects.Keys.FirstOrDefault(t => t.Name == templateName);
        var spawned = pooled == null ? null : Spawn(pooled, parent, position, rotation);
        if (spawned != null)
            return spawned;
        // No pool is made for the loaded template here, so its copies go out unrecorded.
        var loaded = LoadTemplate(templatePath);
        return loaded == null ? null : Spawn(loaded, parent, position, rotation);
    }

    public static SceneObject? Spawn(PoolTemplateDetails details) => Spawn(details.templateName, details.templatePath, null, Vector3.Zero, 0f);

    public static void Recycle(SceneObject obj)
    {
        var pool = instance;
        // An object recycled twice also lands here, since the first call removed its record. It is
        // destroyed while still in the idle list, and TakeLive drops it later.
        if (!pool.spawnedObjects.TryGetValue(obj, out var template))
        {
            obj.Destroy();
            return;
        }
        // The lookup cannot miss: only pooled templates are recorded, and pools are never removed.
        pool.pooledObjects[template].Add(obj);
        pool.spawnedObjects.Remove(obj);
        obj.SetParent(pool.Object, false);
        obj.SetActive(false);
    }

    public static void RecycleAll(SceneObject template) => RecycleWhere(t => t == template);

    public static void RecycleAll() => RecycleWhere(static _ => true);

    public static bool IsSpawned(SceneObject obj) => instance.spawnedObjects.ContainsKey(obj);

    /// <summary>
    /// Counts list entries, including destroyed objects that TakeLive has not yet dropped.
    /// </summary>
    public static int CountPooled(SceneObject template) => instance.pooledObjects.TryGetValue(template, out var list) ? list.Count : 0;

    public static int CountSpawned(SceneObject template) => instance.spawnedObjects.Values.Count(t => t == template);

    public static int CountAllPooled() => instance.pooledObjects.Values.Sum(static list => list.Count);

    /// <summary>
    /// Fills and returns the caller's list, or a new one for null; without appendList its old
    /// contents are cleared first. The idle objects are added to it, so changing the result leaves
    /// the pool's own list alone.
    /// </summary>
    public static List<SceneObject> GetPooled(SceneObject template, List<SceneObject>? list, bool appendList)
    {
        list = Prepare(list, appendList);
        if (instance.pooledObjects.TryGetValue(template, out var idle))
            list.AddRange(idle);
        return list;
    }

    public static List<SceneObject> GetSpawned(SceneObject template, List<SceneObject>? list, bool appendList)
    {
        list = Prepare(list, appendList);
        foreach (var (obj, t) in instance.spawnedObjects)
            if (t == template)
                list.Add(obj);
        return list;
    }

    // The component forms: the component's object is the template, the results the same component of each object.

    public static void CreatePool<T>(T template, int initialPoolSize) where T : SceneBehaviour => CreatePool(template.Object, initialPoolSize);

    public static T? Spawn<T>(T template, SceneObject? parent, Vector3 position, float rotation) where T : SceneBehaviour =>
        Spawn(template.Object, parent, position, rotation)?.GetComponent<T>();

    public static T? Spawn<T>(string templateName, string templatePath) where T : SceneBehaviour =>
        Spawn(templateName, templatePath, null, Vector3.Zero, 0f)?.GetComponent<T>();

    public static void Recycle<T>(T obj) where T : SceneBehaviour => Recycle(obj.Object);

    public static void RecycleAll<T>(T template) where T : SceneBehaviour => RecycleAll(template.Object);

    public static int CountPooled<T>(T template) where T : SceneBehaviour => CountPooled(template.Object);

    public static int CountSpawned<T>(T template) where T : SceneBehaviour => CountSpawned(template.Object);

    /// <summary>
    /// Objects are gathered in a list of their own; the caller's list is cleared or extended only
    /// in Components.
    /// </summary>
    public static List<T> GetPooled<T>(T template, List<T>? list, bool appendList) where T : SceneBehaviour =>
        Components(GetPooled(template.Object, null, false), list, appendList);

    public static List<T> GetSpawned<T>(T template, List<T>? list, bool appendList) where T : SceneBehaviour =>
        Components(GetSpawned(template.Object, null, false), list, appendList);

    /// <summary>
    /// Takes the longest idle object first and discards dead ones on the way: from a destroyed A,
    /// then B and C, it returns B and leaves C. Null means nothing usable was left.
    /// </summary>
    private static SceneObject? TakeLive(List<SceneObject> list)
    {
        while (list.Count > 0)
        {
            var first = list[0];
            list.RemoveAt(0);
            if (!first.IsDestroyed && !first.DestroyRequested)
                return first;
        }
        return null;
    }

    private static SceneObject Place(SceneObject obj, SceneObject? parent, Vector3 position, float rotation, bool isWorld)
    {
        // The parent comes first because the local values set below are relative to it.
        obj.SetParent(parent, false);
        if (isWorld)
        {
            obj.Position = position;
            // Turns a world rotation into a local one: 90 under a parent turned by 30 gives 60;
            // without a parent it stays 90.
            obj.LocalRotation = rotation - (parent?.WorldRotation ?? 0f);
            return obj;
        }
        obj.LocalPosition = position;
        obj.LocalRotation = rotation;
        return obj;
    }

    // A template named by path is built once, kept inactive under the pool, and copied from then on.
    private static SceneObject? LoadTemplate(string templatePath)
    {
        var pool = instance;
        // A template destroyed since it was loaded is built again and replaces the old entry.
        if (pool.loadedTemplates.TryGetValue(templatePath, out var known) && !known.IsDestroyed)
            return known;
        if (!pool.World.Templates.Contains(templatePath))
        {
            Log.Error($"[SceneObjectPool] No template at '{templatePath}'.");
            return null;
        }
        var template = pool.World.Templates.Instantiate(templatePath, pool.Object)!;
        template.Name = templatePath;
        template.SetActive(false);
        pool.loadedTemplates[templatePath] = template;
        return template;
    }

    private static void RecycleWhere(Func<SceneObject, bool> matches)
    {
        // Matches are gathered first because Recycle removes entries from the map being walked.
        // The shared list is emptied afterwards, so the next call starts with none.
        foreach (var (obj, template) in instance.spawnedObjects)
            if (matches(template))
                tempList.Add(obj);
        foreach (var obj in tempList)
            Recycle(obj);
        tempList.Clear();
    }

    private static List<SceneObject> Prepare(List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        if (!appendList)
            list.Clear();
        return list;
    }

    private static List<T> Components<T>(List<SceneObject> objects, List<T>? list, bool appendList) where T : SceneBehaviour
    {
        list ??= new List<T>();
        if (!appendList)
            list.Clear();
        // Objects without the component are skipped, so the result can be shorter than the object
        // list.
        foreach (var obj in objects)
            if (obj.GetComponent<T>() is { } component)
                list.Add(component);
        return list;
    }

    private static bool IsLive(SceneObjectPool? pool) =>
        pool != null && !pool.IsDestroyed && pool.IsAttached && pool.World == World.CurrentOrNull;
}
