namespace KJGame.Client.Battlefield;

/// <summary>Shows the abilities of a character, a hero or a spell.</summary>
public sealed class AbilityComponentView : ComponentView<AbilityCompPkg>
{
    public const int ID = 24;

    public AbilityComponentView() => CompoundAbilityView = new CompoundAbilityView(this);

    public override int ComponentID => ID;

    public CompoundAbilityView CompoundAbilityView { get; }

    /// <summary>
    /// Makes room for the views of a compound's abilities while the view is made (or pooled ahead of need), rather
    /// than for the first unit with an ability: a view is kept for good.
    /// </summary>
    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        Node.MakeRoomForChildren(CompoundAbilityView.FirstRoom);
        CompoundAbilityView.MakeRoom();
    }

    public static AbilityComponentView GetInstance(AbilityCompPkg ability, VillageObjectView parentView) =>
        Bind<AbilityComponentView>(ID, ability, parentView);

    public override void SimUpdate(float ratio)
    {
        if (IsResting)
        {
            return;
        }

        base.SimUpdate(ratio);
        CompoundAbilityView.SimUpdate();
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        CompoundAbilityView.ResetAbility();
    }

    public override bool PushToPool()
    {
        var hasLeft = base.PushToPool();
        CompoundAbilityView.PushToPool();
        return hasLeft;
    }

    protected override void OnBound() => CompoundAbilityView.SetAbilities(Component.CompoundAbilityPkg);
}
