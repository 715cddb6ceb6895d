namespace KJGame.Engine;

/// <summary>A named recipe for a tree of nodes. Every instance is a fresh tree.</summary>
public sealed class Template(string bundle, string name, Func<INodeHolder> build)
{
    public string Bundle => bundle;

    public string Name => name;

    /// <summary>Builds a detached tree, on which nothing has run yet.</summary>
    public Node Build() => build().Node;

    /// <summary>Builds a tree and puts it into the scene, at the top when no parent is given.</summary>
    public Node Instantiate(INodeHolder? parent = null)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>As <see cref="Instantiate"/>, returning a component of the root.</summary>
    public T Instantiate<T>(INodeHolder? parent = null)
        where T : class => Instantiate(parent).Get<T>();

    public override string ToString() => $"{bundle}/{name}";
}
