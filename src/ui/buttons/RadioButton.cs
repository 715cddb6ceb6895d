namespace KJGame.UI;

/// <summary>A toggle of which only one is selected within the nearest <see cref="ButtonGroup"/> above it.</summary>
public class RadioButton : ToggleButton
{
    private ButtonGroup? _group;

    private ButtonGroup Group => _group ?? JoinGroup();

    public ButtonGroup FindButtonGroupInParent() =>
        Node.Parent?.FindInParents<ButtonGroup>()
        ?? throw new InvalidOperationException($"{this} has no ButtonGroup above it.");

    /// <summary>The group's selection stays selected, whatever it is told.</summary>
    public override void SetSelected(bool select)
    {
        if (!Group.IsSelected(this) || !IsSelected)
        {
            base.SetSelected(select);
        }
    }

    protected override void OnSelected()
    {
        base.OnSelected();
        Group.SetSelected(this, IsSelected);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // One made at the top of the scene is put under its group later, and joins at its first frame.
        if (_group is null && Node.Parent != SceneTree.Root)
        {
            JoinGroup();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Group.Admit(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _group?.Remove(this);
    }

    private ButtonGroup JoinGroup()
    {
        _group = FindButtonGroupInParent();
        _group.Add(this);
        return _group;
    }
}
