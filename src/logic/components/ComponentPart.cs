namespace KJGame.Logic.Components;

/// <summary>A pooled part of a component, such as a buff, an ability or a weapon, with events of its own.</summary>
public abstract class ComponentPart : ModelObject
{
    protected void CopySwitchesFrom(Component component)
    {
        IsPropertyChangedEnabled = component.IsPropertyChangedEnabled;
        IsTickEventsQueueEnabled = component.IsTickEventsQueueEnabled;
    }

    /// <summary>Reuses or makes a snapshot and moves the queued events into it.</summary>
    protected TPkg BeginPkg<TPkg>(TPkg? convertPkg)
        where TPkg : Pkg, new()
    {
        TPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        return pkg;
    }

    protected void ResetEvents()
    {
        ClearTickEvents();
        RemoveListeners();
    }
}
