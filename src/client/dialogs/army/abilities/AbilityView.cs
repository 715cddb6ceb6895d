namespace KJGame.Client.Dialogs;

/// <summary>The row of abilities under a deck slot's card.</summary>
public sealed class AbilityView : NodeComponent
{
    public GameSceneView GameScene { get => field.Bound(); private set; }

    public AbilitySlotViewCollection AbilityCollectionView { get; } = [];

    public Node AbilitiesTransform => Node;

    /// <summary>Gives each of the model's slots its view.</summary>
    public void Init(AbilityModel abilityModel, GameSceneView gameScene)
    {
        GameScene = gameScene;
        foreach (AbilitySlot slot in abilityModel.AbilityCollection)
        {
            AbilitySlotView.GetInstance(slot, this);
        }
    }

    public void SetActive(bool active) => Node.Active = active;

    public void ResetAbilities() => AbilityCollectionView.RemoveAll();
}
