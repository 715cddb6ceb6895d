namespace KJGame.Client.Battlefield;

/// <summary>
/// Refers to an object view for as long as it shows the same object. Views are pooled, and an effect often outlasts
/// the object that it began at.
/// </summary>
public readonly struct ViewBinding(VillageObjectView? view)
{
    private readonly int _pushCount = view?.PushCount ?? 0;

    /// <summary>The view, or null once it has been given up.</summary>
    public VillageObjectView? View => view?.PushCount == _pushCount ? view : null;
}
