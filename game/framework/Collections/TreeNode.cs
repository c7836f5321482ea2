namespace Orrin;

/// <summary>A general tree of values; traversal is depth-first, pre-order.</summary>
public class TreeNode<T>
{
    private readonly T _data;
    private readonly TreeNode<T>? _parent;
    private readonly int _level;
    private readonly List<TreeNode<T>> _children = new();

    public TreeNode(T data) : this(data, null)
    {
    }

    public TreeNode(T data, TreeNode<T>? parent)
    {
        _data = data;
        _parent = parent;
        _level = parent == null ? 0 : parent.Level + 1;
    }

    public int Level => _level;
    public int Count => _children.Count;
    public bool IsRoot => _parent == null;
    public bool IsLeaf => _children.Count == 0;
    public T Data => _data;
    public TreeNode<T>? Parent => _parent;

    public TreeNode<T> this[int index] => _children[index];

    public void Clear() => _children.Clear();

    public TreeNode<T> AddChild(T value)
    {
        var child = new TreeNode<T>(value, this);
        _children.Add(child);
        return child;
    }

    public bool HasChild(T data) => FindInChildren(data) != null;

    /// <summary>The first direct child whose data equals the given data by the child's own equality.</summary>
    public TreeNode<T>? FindInChildren(T data)
    {
        foreach (var child in _children)
        {
            if (child.Data == null)
                throw new InvalidOperationException("A child of the node has no data.");
            if (child.Data.Equals(data))
                return child;
        }
        return null;
    }

    public bool RemoveChild(TreeNode<T> node) => _children.Remove(node);

    /// <summary>Visits this node, then its subtree unless the handler answers false, which prunes only that subtree.</summary>
    public bool Traverse(Func<T, bool> handler) => Traverse(node => handler(node.Data));

    public bool Traverse(Func<TreeNode<T>, bool> handler)
    {
        if (!handler(this))
            return false;
        foreach (var child in _children)
            child.Traverse(handler);
        return true;
    }
}
