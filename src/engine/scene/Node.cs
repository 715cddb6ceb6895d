using System.Diagnostics.CodeAnalysis;

namespace KJGame.Engine;

/// <summary>
/// An object of the scene: a named place in the tree that carries components. A new node is detached, and nothing
/// on it runs until it hangs under <see cref="SceneTree.Root"/>.
/// </summary>
public sealed partial class Node(string name) : INodeHolder
{
    // Most nodes are leaves: the array of children is made with the first child, or with the room asked for, and then
    // doubles as a list's would. The count is kept beside it rather than in a list object of its own: every effect,
    // emitter and view that a battle adds has children, and so would make one.
    private const int FirstChildRoom = 4;
    private const int MostChildren = ushort.MaxValue;
    private Node[]? _children;
    private ushort _childCount;

    // A node with one component, which most are, keeps it in a field of its own. With the second the components move
    // to the front of an array that starts at two and doubles; the field then still names the first until it leaves,
    // so that a walk over the one component that began before the move reads what it would have read in an array.
    private const int FirstComponentRoom = 2;
    private const int MostComponents = byte.MaxValue;
    private NodeComponent _firstComponent = null!;
    private NodeComponent[]? _components;
    private byte _componentCount;

    // The node's switches share a byte: a battle makes a node for every emitter, effect and sound that it adds.
    private Switches _switches = Switches.Active | Switches.Drawn | Switches.Stale | Switches.DrawWalkStale;

    public string Name { get; set; } = name;

    /// <summary>A free label by which other code may recognise the node.</summary>
    public string? Tag
    {
        get => _extras?.Tag;
        set
        {
            if (value is not null || _extras is not null)
            {
                Extras.Tag = value;
            }
        }
    }

    public Node? Parent { get; private set; }

    /// <summary>The children in their order; a live view, as is <see cref="Components"/>.</summary>
    public IReadOnlyList<Node> Children => Extras.ChildView ??= new ChildView(this);

    public int ChildCount => _childCount;

    /// <summary>The components in the order they were added; a live view.</summary>
    public IReadOnlyList<NodeComponent> Components => Extras.ComponentView ??= new ComponentView(this);

    /// <summary>The node's own switch. An inactive node hides and stops everything beneath it.</summary>
    public bool Active
    {
        get => Has(Switches.Active);
        set
        {
            if (Active != value)
            {
                Turn(Switches.Active, value);
                LayoutPass.Request(Parent);
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the node is in the scene with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInTree
    {
        get => Has(Switches.ActiveInTree);
        private set => Turn(Switches.ActiveInTree, value);
    }

    /// <summary>False has drawing and the pointer pass by the node and all beneath it, which keep running.</summary>
    public bool IsDrawn
    {
        get => Has(Switches.Drawn);
        set
        {
            if (IsDrawn != value)
            {
                Turn(Switches.Drawn, value);
                MarkDrawWalkStale();
            }
        }
    }

    public bool IsDestroyed
    {
        get => Has(Switches.Destroyed);
        private set => Turn(Switches.Destroyed, value);
    }

    /// <summary>The place among the parent's children. Later siblings are drawn on top and laid out last.</summary>
    public int SiblingIndex
    {
        get => Parent?.IndexOfChild(this) ?? 0;
        set
        {
            if (Parent is { } parent && SiblingIndex != value)
            {
                parent.RemoveChild(this);
                parent.InsertChild(Math.Clamp(value, 0, parent._childCount), this);
                parent.MarkDrawWalkStale();
                LayoutPass.Request(parent);
            }
        }
    }

    /// <summary>The names from the top of the scene down to this node, joined by '/'.</summary>
    public string Path => Parent is null || Parent == SceneTree.Root ? Name : $"{Parent.Path}/{Name}";

    Node INodeHolder.Node => this;

    // The children themselves, so that the engine's own walks allocate no enumerator. Never change them from outside.
    internal ReadOnlySpan<Node> ChildList => new(_children, 0, _childCount);

    internal ReadOnlySpan<NodeComponent> ComponentSpan =>
        _components is { } components ? components.AsSpan(0, _componentCount)
        : _componentCount == 0 ? default
        : new ReadOnlySpan<NodeComponent>(ref _firstComponent);

    /// <summary>The one component that draws the node, if any.</summary>
    internal Drawable? OwnDrawable { get; private set; }

    // Kept with the extras: only interface nodes and a few holders have any, and they mostly have extras already.
    internal EngineParts Parts => _extras?.Parts ?? EngineParts.None;

    /// <summary>
    /// The drawables on this node and beneath it, active or not. The draw list's walk passes by a subtree that has
    /// none, which most holders of pooled and logic-only nodes are.
    /// </summary>
    internal int DrawablesInSubtree { get; private set; }

    /// <summary>Makes an empty node in the scene, at the top when no parent is given.</summary>
    public static Node Create(string name, INodeHolder? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Moves the node to the end of another node's children. Naming its present parent changes nothing.
    /// </summary>
    /// <param name="parent">The new parent; null for the top of the scene.</param>
    /// <param name="keepWorld">Keep the world position, rotation and scale rather than the local ones.</param>
    public void SetParent(INodeHolder? parent, bool keepWorld = false)
    {
        var target = parent?.Node ?? SceneTree.Root;
        if (target == Parent || IsDestroyed)
        {
            return;
        }

        if (target.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{target.Path}'.");
        }

        if (target._childCount == MostChildren)
        {
            throw new InvalidOperationException($"'{target.Path}' cannot have more than {MostChildren} children.");
        }

        var (position, rotation, scale) = keepWorld ? (Position, WorldRotation, WorldScale) : default;
        Detach();
        Parent = target;
        target.InsertChild(target._childCount, this);
        target.CountDrawables(DrawablesInSubtree);
        target.MarkDrawWalkStale();
        OnResized();
        if (keepWorld)
        {
            PlaceInWorld(position, rotation, scale);
        }

        LayoutPass.Request(target);
        RefreshActivity();
    }

    /// <summary>
    /// Has a node without children yet keep room for so many at first, for one whose number of children is known. The
    /// room grows as usual beyond it.
    /// </summary>
    public void MakeRoomForChildren(int count)
    {
        if (_children is null && count > 0)
        {
            _children = new Node[Math.Min(count, MostChildren)];
        }
    }

    /// <summary>
    /// Has a node that carries at most one component yet keep room for so many at first, for one whose number of
    /// components is known, so that its array does not double its way up. It grows as usual beyond it.
    /// </summary>
    public void MakeRoomForComponents(int count)
    {
        if (_components is null && count > 1)
        {
            _components = new NodeComponent[count];
            _components[0] = _firstComponent;
        }
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = (Parent?.ChildCount ?? 1) - 1;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public Node Child(int index) =>
        (uint)index < _childCount ? _children![index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The descendant at a path such as "Container/Icon", active or not; it must exist.</summary>
    public Node Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>The component of the descendant at a path; both must exist.</summary>
    public T Child<T>(string path)
        where T : class => Child(path).Get<T>();

    /// <summary>The descendant at a path such as "Container/Icon", active or not.</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (first.SequenceEqual(child.Name)
                && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and everything beneath it, in hierarchy order.</summary>
    public IEnumerable<Node> Subtree()
    {
        yield return this;
        for (var i = 0; i < _childCount; i++)
        {
            foreach (var node in _children![i].Subtree())
            {
                yield return node;
            }
        }
    }

    public T Add<T>()
        where T : NodeComponent, new() => Add(new T());

    /// <summary>Attaches a component. On an active node its creation hook runs before this returns.</summary>
    public T Add<T>(T component)
        where T : NodeComponent
    {
        if (component is Drawable && OwnDrawable is { } other)
        {
            throw new InvalidOperationException($"'{Path}' already draws with its {other.GetType().Name}.");
        }

        if (_componentCount == MostComponents)
        {
            throw new InvalidOperationException($"'{Path}' cannot carry more than {MostComponents} components.");
        }

        component.AttachTo(this);
        AppendComponent(component);
        OnComponentsChanged();
        component.Synchronise();
        return component;
    }

    /// <summary>The first component of a type; it must exist.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Find<T>()) is not null;

    /// <summary>The nearest component of a type on this node or above it, active or not.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first component of a type on this node or beneath it, in hierarchy order.</summary>
    /// <param name="includeInactive">Also look into children whose own switch is off.</param>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        var children = ChildList;
        for (var i = 0; found is null && i < children.Length; i++)
        {
            found = includeInactive || children[i].Active ? children[i].FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of a type on this node and beneath it, in hierarchy order.</summary>
    /// <param name="includeInactive">Also look into children whose own switch is off.</param>
    public T[] AllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Gathered in a scratch list of the thread's own, so that only the array that is handed out is new.
        var found = ScratchList<T>.Take();
        CollectInChildren(found, includeInactive);
        T[] all = [.. found];
        found.Clear();
        return all;
    }

    /// <summary>As <see cref="AllInChildren"/>, appending to a list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in ChildList)
        {
            if (includeInactive || child.Active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Destroys the node and its subtree at the end of the frame. Harmless when repeated.</summary>
    public void Destroy() => SceneTree.DestroyLater(this);

    /// <summary>Destroys the node and its subtree at once. Harmless when repeated.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in ComponentSpan.ToArray())
        {
            component.End();
        }

        while (_childCount > 0)
        {
            var child = _children![_childCount - 1];
            child.DestroyNow();
            RemoveChild(child);
        }

        Detach();
    }

    public override string ToString() => Path;

    // The callers have made sure that there is room for one more.
    private void InsertChild(int index, Node child)
    {
        if (_children is null)
        {
            _children = new Node[FirstChildRoom];
        }
        else if (_childCount == _children.Length)
        {
            Array.Resize(ref _children, Math.Min(2 * _childCount, MostChildren));
        }

        Array.Copy(_children, index, _children, index + 1, _childCount - index);
        _children[index] = child;
        _childCount++;
        CountInsertedChild(index);
    }

    private void RemoveChild(Node child)
    {
        var index = IndexOfChild(child);
        if (index < 0)
        {
            return;
        }

        UncountRemovedChild(index);
        _childCount--;
        Array.Copy(_children!, index + 1, _children!, index, _childCount - index);
        _children![_childCount] = null!;
    }

    // A pool hands out the child that it took last, which is the last one: that place is looked at before the rest.
    // The others are compared as references, without a look into each child: a library search calls each one's
    // Equals, which reads every node of a holder of a thousand views from memory to find the one that leaves.
    private int IndexOfChild(Node child)
    {
        var children = ChildList;
        var last = children.Length - 1;
        if (last >= 0 && children[last] == child)
        {
            return last;
        }

        for (var i = 0; i < last; i++)
        {
            if (ReferenceEquals(children[i], child))
            {
                return i;
            }
        }

        return -1;
    }

    private bool Has(Switches switches) => (_switches & switches) != 0;

    private void Turn(Switches switches, bool on) => _switches = on ? _switches | switches : _switches & ~switches;

    internal static Node CreateRoot() => new("Scene") { IsActiveInTree = true };

    internal void Remove(NodeComponent component)
    {
        if (_components is { } components)
        {
            var index = Array.IndexOf(components, component, 0, _componentCount);
            if (index >= 0)
            {
                _componentCount--;
                Array.Copy(components, index + 1, components, index, _componentCount - index);
                components[_componentCount] = null!;
            }
        }
        else if (_componentCount == 1 && _firstComponent == component)
        {
            _componentCount = 0;
        }

        // A removed component is no longer held, as an array's emptied slot holds none.
        if (_firstComponent == component)
        {
            _firstComponent = null!;
        }

        OnComponentsChanged();
    }

    // The caller has made sure that there is room for one more.
    private void AppendComponent(NodeComponent component)
    {
        if (_components is null && _componentCount == 0)
        {
            _firstComponent = component;
            _componentCount = 1;
            return;
        }

        if (_components is null)
        {
            _components = new NodeComponent[FirstComponentRoom];
            _components[0] = _firstComponent;
        }
        else if (_componentCount == _components.Length)
        {
            Array.Resize(ref _components, Math.Min(_componentCount * 2, MostComponents));
        }

        _components[_componentCount++] = component;
    }

    private void OnComponentsChanged()
    {
        var hadDrawable = OwnDrawable is not null;
        var wasOnDisplay = IsOnDisplay;
        OwnDrawable = EngineParts.DrawableOf(ComponentSpan);
        if (EngineParts.Of(ComponentSpan, Parts) is var parts && parts != Parts)
        {
            Extras.Parts = parts;
        }

        // A canvas that fills the display places the node on it; taken off, it leaves the node under its parent.
        if (wasOnDisplay != IsOnDisplay)
        {
            MarkStale();
        }

        if (hadDrawable != OwnDrawable is not null)
        {
            CountDrawables(hadDrawable ? -1 : 1);
        }

        MarkDrawWalkStale();

        LayoutPass.Request(this);
    }

    /// <summary>Adds to the count of this node and of every ancestor.</summary>
    private void CountDrawables(int change)
    {
        for (var node = this; node is not null && change != 0; node = node.Parent)
        {
            node.DrawablesInSubtree += change;
        }
    }

    private void Detach()
    {
        Parent?.CountDrawables(-DrawablesInSubtree);
        Parent?.RemoveChild(this);
        Parent?.MarkDrawWalkStale();
        LayoutPass.Request(Parent);
        Parent = null;
    }

    /// <summary>Settles the flags of the whole subtree first, so that every hook sees a consistent tree.</summary>
    private void RefreshActivity()
    {
        var pending = SceneTree.PendingHooks;
        var start = pending.Count;
        SpreadActivity(pending);
        try
        {
            for (int i = start, end = pending.Count; i < end; i++)
            {
                pending[i].Synchronise();
            }
        }
        finally
        {
            pending.RemoveRange(start, pending.Count - start);
        }
    }

    private void SpreadActivity(List<NodeComponent> pending)
    {
        var isActive = Active && !IsDestroyed && Parent is { IsActiveInTree: true };
        if (isActive == IsActiveInTree)
        {
            return;
        }

        IsActiveInTree = isActive;
        MarkDrawWalkStale();
        if (!isActive)
        {
            ReleaseOwnDrawWalk();
        }

        LayoutPass.Request(this);
        foreach (var child in ChildList)
        {
            child.SpreadActivity(pending);
        }

        pending.AddRange(ComponentSpan);
    }

    /// <summary>A live, read-only view of a node's children, made the first time someone asks for it.</summary>
    private sealed class ChildView(Node node) : IReadOnlyList<Node>
    {
        public int Count => node._childCount;

        public Node this[int index] => node.Child(index);

        public IEnumerator<Node> GetEnumerator()
        {
            for (var i = 0; i < node._childCount; i++)
            {
                yield return node._children![i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>A live, read-only view of a node's components, made the first time someone asks for it.</summary>
    private sealed class ComponentView(Node node) : IReadOnlyList<NodeComponent>
    {
        public int Count => node._componentCount;

        public NodeComponent this[int index] =>
            (uint)index < (uint)node._componentCount
                ? node.ComponentSpan[index]
                : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<NodeComponent> GetEnumerator()
        {
            for (var i = 0; i < node._componentCount; i++)
            {
                yield return this[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    [Flags]
    private enum Switches : byte
    {
        Active = 1,
        ActiveInTree = 2,
        Drawn = 4,
        Destroyed = 8,
        Stale = 16,
        DrawWalkStale = 32,
        KeepsDrawWalk = 64,
    }
}
