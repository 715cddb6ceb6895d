namespace KJGame.Engine;

/// <summary>A node, or a component standing for the node it is on.</summary>
public interface INodeHolder
{
    Node Node { get; }
}
