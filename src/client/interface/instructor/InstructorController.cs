namespace KJGame.Client.Interface;

/// <summary>The tutorial's pointing figure, which the guides move next to whatever the player is to tap.</summary>
public sealed class InstructorController(InstructorView view)
{
    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            view.SetActive(active);
        }
    }

    public void SetPosition(Vector3 screenPosition) => view.SetPosition(screenPosition);

    public void SetWorldPosition(Vector3 worldPosition) => view.SetPosition(ToScreen(worldPosition.XY()).WithZ(0));

    /// <summary>
    /// Stands beside a target: at its position, its pivot, moved by an offset given in fractions of its size. The
    /// elements that the guides point at have their pivot in the middle.
    /// </summary>
    public void SetPosition(INodeHolder target, Vector2 offsetPercentage, bool targetInWorldSpace)
    {
        Node node = target.Node;
        Vector2 position = node.Position.XY();
        Vector2 offset = offsetPercentage * node.Size * node.WorldScale.XY();
        view.SetPosition((targetInWorldSpace ? ToScreen(position + offset) : position + offset).WithZ(0));
    }

    public void SetRotation(float z) => view.SetRotation(z);

    public void LookRotation(Vector3 direction) => view.LookRotation(direction);

    public void SetAsLastSibling() => view.SetAsLastSibling();

    private static Vector2 ToScreen(Vector2 world) => Camera.Main.Bound().WorldToScreen(world);
}
