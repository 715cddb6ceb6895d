namespace KJGame.Client.Battle;

/// <summary>The line that tells how to begin the attack, until the first unit stands on the field.</summary>
public sealed class AttackHintModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    public string? HintText { get; private set => Set(ref field, value); }

    public override void OnEnter()
    {
        var ownHint = Scene.BattleField.Defender.NpcData?.Hint;
        HintText = Locales.GetTextTID(string.IsNullOrEmpty(ownHint) ? "TID_PLACEMENT_HINT" : ownHint);
        Active = true;

        var army = LevelModel.Village.VillageObjects;
        KJCollectionChangeEventHandler onChange = (_, change) =>
        {
            if (change.Action == KJCollectionChangeAction.Add)
            {
                OnExit();
            }
        };
        army.CollectionEventHandler += onChange;
        Subscriptions.Add(() => army.CollectionEventHandler -= onChange);
    }

    public override void OnExit()
    {
        base.OnExit();
        HintText = null;
        Active = false;
    }
}
