using System.Numerics;

namespace Engine;

/// <summary>
/// A node of the scene tree: a name, a 2D transform, children and behaviours.
/// Objects are created into the current world; with no parent they are roots of the scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<SceneBehaviour> behaviours = new();
    private SceneObject? parent;
    private bool activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        World = World.Current;
        if (parent == null)
        {
            World.AddRoot(this);
        }
        else
        {
            this.parent = parent;
            parent.children.Add(this);
        }
    }

    public string Name { get; set; }
    public World World { get; }
    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<SceneBehaviour> Behaviours => behaviours;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the screen's normal, in degrees; positive turns clockwise on the y-down screen.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Layer name, for the few places that sort by layer rather than by depth.</summary>
    public string Layer { get; set; } = "Default";

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// An inactive or destroyed ancestor makes the whole branch below it inactive. DestroyPending
    /// is not tested, so an object queued for destruction stays active until the queue is
    /// processed.
    /// </summary>
    public bool ActiveInScene => activeSelf && (parent == null || parent.ActiveInScene) && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>Destroyed, or to be destroyed at the end of this frame.</summary>
    public bool DestroyRequested => DestroyPending || IsDestroyed;
    public bool SurvivesSceneLoad { get; internal set; }

    public int SiblingIndex => parent == null ? World.RootIndex(this) : parent.children.IndexOf(this);

    public SceneObject? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>
    /// These matrices act on row vectors, so the leftmost factor applies first: scale, rotate,
    /// move. With scale 2, rotation 90 and position (10, 0), the point (1, 0) becomes (2, 0), then
    /// (0, 2), then (10, 2).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Matrix3x2 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    /// <summary>World position; setting it moves the object so that it lands there, whatever its parents.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            // Depth lies outside the 2D matrix: it is the plain sum of local Z values up the
            // chain, unaffected by any parent's scale.
            return new Vector3(p.X, p.Y, LocalPosition.Z + (parent?.Position.Z ?? 0));
        }
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            // The parent's inverse turns a world point into a local one. Under a parent at (100,
            // 0) with scale 2, a target of (110, 0) gives a local position of (5, 0).
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    public Vector3 WorldScale
    {
        get
        {
            var s = LocalScale;
            // A product per axis; rotations between the levels play no part in it.
            for (var p = parent; p != null; p = p.parent)
                s *= p.LocalScale;
            return s;
        }
    }

    /// <summary>
    /// Angles add up without wrapping, so 270 under a parent at 180 reads 450.
    /// </summary>
    public float WorldRotation => LocalRotation + (parent?.WorldRotation ?? 0);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        // Comparing the effective state before and after matters under an inactive parent: there
        // only the flag changes and no callback runs. The flag is read later, when the parent's
        // activation walks down the tree.
        var wasActive = ActiveInScene;
        activeSelf = value;
        var isActive = ActiveInScene;
        if (wasActive == isActive)
            return;
        if (isActive)
            World.OnSubtreeActivated(this);
        else
            World.OnSubtreeDeactivated(this);
    }

    /// <summary>Moves this object under a new parent (null: a root). keepWorld keeps where it stands on screen.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = true)
    {
        if (newParent == parent || IsDestroyed)
            return;
        // Checked before anything is changed, so a refusal leaves the tree intact. The walk starts
        // at newParent itself, so an object cannot become its own parent either.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        // These values depend on the present parent, so they must be read before the links change.
        var worldPos = Position;
        var worldScale = WorldScale;
        var worldRot = WorldRotation;
        var wasActive = ActiveInScene;
        if (parent == null) World.RemoveRoot(this);
        else parent.children.Remove(this);
        parent = newParent;
        if (parent == null) World.AddRoot(this);
        else parent.children.Add(this);
        if (keepWorld)
        {
            var ps = parent?.WorldScale ?? Vector3.One;
            // Dividing out the new parent's scale preserves the product: a world scale of 6 under
            // a parent of scale 2 becomes a local 3.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            LocalRotation = worldRot - (parent?.WorldRotation ?? 0);
            // The setter converts through the new parent, so the link must already be in place.
            Position = worldPos;
        }
        var isActive = ActiveInScene;
        // Runs last, so callbacks see the final parent and transform. A move between two active
        // parents raises neither event.
        if (wasActive && !isActive) World.OnSubtreeDeactivated(this);
        else if (!wasActive && isActive) World.OnSubtreeActivated(this);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the value is kept instead of becoming infinite
    /// or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            World.MoveRoot(this, index);
            return;
        }
        parent.children.Remove(this);
        // The index counts positions after removal: in a, b, c, moving a to 2 inserts it into b, c
        // and gives b, c, a. Clamping lets int.MaxValue mean the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" equals "a/b", and an empty path returns this
            // object itself.
            if (part.Length == 0)
                continue;
            node = node.FindChild(part);
            if (node == null)
                return null;
        }
        return node;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
            if (c.Name == name && !c.IsDestroyed)
                return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree, inactive objects included.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child wins over a second direct child of that name.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public T AddComponent<T>() where T : SceneBehaviour, new()
    {
        var b = new T();
        Attach(b);
        return b;
    }

    public T AddComponent<T>(T behaviour) where T : SceneBehaviour
    {
        Attach(behaviour);
        return behaviour;
    }

    private void Attach(SceneBehaviour b)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Binding must come first: the World reads the behaviour's Object, and on an active object
        // OnCreated and OnEnabled run before AddComponent returns.
        b.Bind(this);
        behaviours.Add(b);
        World.OnBehaviourAdded(b);
    }

    internal void RemoveBehaviour(SceneBehaviour b) => behaviours.Remove(b);

    public T? GetComponent<T>() where T : class
    {
        // The first match in order of attachment wins, and a disabled behaviour is found too; T
        // may also be an interface or base class.
        foreach (var b in behaviours)
            if (b is T t && !b.IsDestroyed)
                return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : SceneBehaviour, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first behaviour of this type on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInScene)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInScene)
            return;
        foreach (var b in behaviours)
            if (b is T t && !b.IsDestroyed)
                into.Add(t);
        foreach (var c in children)
            c.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, not at its parent, and does not look at whether the objects are
        // active.
        for (var p = this; p != null; p = p.parent)
        {
            var c = p.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    /// <summary>A copy of this object as it stands now, its children and behaviours with their state included; see <see cref="SceneObjectCopier"/>.</summary>
    public SceneObject Copy(SceneObject? parent = null) => SceneObjectCopier.Copy(this, parent);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.QueueDestroy(this);

    public static void Destroy(SceneObject? obj)
    {
        obj?.Destroy();
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void SurviveSceneLoads()
    {
        // The mark goes on the topmost ancestor because scene loads test roots; calling this on a
        // child therefore keeps the entire tree.
        var root = this;
        while (root.parent != null) root = root.parent;
        root.SurvivesSceneLoad = true;
    }

    /// <summary>
    /// Called after the subtree is marked destroyed, so OnDestroyed callbacks still find the tree
    /// linked. Descendants keep their links to one another; just the top node is cut loose.
    /// </summary>
    internal void DetachAfterDestroy()
    {
        if (parent == null) World.RemoveRoot(this);
        else parent.children.Remove(this);
        parent = null;
    }

    internal List<SceneObject> ChildList => children;
    internal List<SceneBehaviour> BehaviourList => behaviours;

    public override string ToString() => Name;

    /// <summary>The '/'-joined names from the root to this object.</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;
}
