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

    // A battle in full swing buffs many of the units that loading prepared for: a view made ahead of need brings a buff
    // view along and makes room for its first buffs now, rather than mid-fight. A buff view lets go of all it held when
    // it is pooled, so one made for the pool is bound just as one made on demand; and the room is only what the first
    // buff would have made.
    public override void FilledToPool()
    {
        BuffView.FillPool(GameScene.Assets);
        MakeRoomForFirstBuffs();
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        BuffViewCollection.Clear();
    }

    /// <summary>
    /// Makes the room that a view made for the pool has, for one made on demand that went back to the pool without a
    /// buff: between battles, so that it takes its first buff in the next one without making anything.
    /// </summary>
    public void MakeRoomForFirstBuffs()
    {
        BuffViewCollection.MakeFirstRoom();
        Node.MakeRoomForChildren(BuffViewCollection.FirstRoom);
    }

    protected override void OnBound() => BuffViewCollection.Init(Component.BuffCollection);
}
