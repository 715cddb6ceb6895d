namespace KJGame.Client.Battlefield;

/// <summary>
/// A manner of showing the blocked tiles. This plainest one, of visits and replays, never shows them.
/// </summary>
internal class PlaceTroopsTilesViewState(PlaceTroopsTilesView view)
{
    // Faint: over the grass and dirt of the ground it reads as a darker shade rather than as red, so the hint and the
    // refusal speak of where troops may land, not of a colour.
    protected static readonly Color Red = Color.FromBytes(255, 0, 0, 70);
    protected static readonly Color White = Color.FromBytes(255, 255, 255, 70);

    protected PlaceTroopsTilesView View => view;

    public virtual void Enter() => view.Clear();

    public virtual void UpdateView(float dt)
    {
    }

    /// <summary>The blocked tiles have changed.</summary>
    public virtual void Reblock()
    {
    }

    public virtual void Show()
    {
    }
}

/// <summary>Before the battle the tiles are red all the time.</summary>
internal sealed class PreAttackPlaceTroopsTilesViewState(PlaceTroopsTilesView view) : PlaceTroopsTilesViewState(view)
{
    public override void Enter() => View.SetBlockColor(Red);
}

/// <summary>In battle the red lingers at first, and comes back when a deployment is refused.</summary>
internal sealed class AttackPlaceTroopsTilesViewState(PlaceTroopsTilesView view)
    : FadingPlaceTroopsTilesViewState(view, Red)
{
    public override void Enter() => Hold();
}

/// <summary>At home the protected area flashes white whenever it changes.</summary>
internal sealed class HomePlaceTroopsTilesViewState(PlaceTroopsTilesView view)
    : FadingPlaceTroopsTilesViewState(view, White)
{
    public override void Reblock()
    {
        Paint();
        Show();
    }
}

/// <summary>While the layout is edited the area shows red, and only when asked for.</summary>
internal sealed class HomeEditPlaceTroopsTilesViewState(PlaceTroopsTilesView view)
    : FadingPlaceTroopsTilesViewState(view, Red)
{
    public override void Reblock() => Paint();
}
