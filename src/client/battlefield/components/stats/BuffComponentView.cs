namespace KJGame.Client.Battlefield;

/// <summary>Keeps one view for each buff on an object.</summary>
public sealed class BuffComponentView : ComponentView<BuffCompPkg>
{
    public const int ID = 25;

    public BuffComponentView() => BuffViewCollection = new BuffViewCollection(this);

    public override int ComponentID => ID;

    public BuffViewCollection BuffViewCollection { get; }

    public static BuffComponentView GetInstance(BuffCompPkg buffs, VillageObjectView parentView) =>
        Bind<BuffComponentView>(ID, buffs, parentView);

    public override void SimUpdate(float ratio)
    {
        if (IsResting)
        {
            return;
        }

        base.SimUpdate(ratio);
        BuffViewCollection.SimUpdate(ratio);
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        BuffViewCollection.Clear();
    }

    protected override void OnBound() => BuffViewCollection.Init(Component.BuffCollection);
}
