namespace KJGame.Client.Battle;

/// <summary>The line that tells how to begin the attack, until the first unit stands on the field.</summary>
public sealed class AttackHintModel : ObservableModel
{
    private readonly KJCollectionChangeEventHandler _onArmyChanged;
    private VillageModel? _attackerVillage;

    public AttackHintModel(AttackModel attackTools)
    {
        AttackTools = attackTools ?? throw new NullReferenceException("AttackToolsModel");
        _onArmyChanged = (_, change) =>
        {
            if (change.Action == KJCollectionChangeAction.Add)
            {
                HintText = null;
                SetActiveInternal(false);
            }
        };
    }

    public AttackModel AttackTools { get; }

    /// <summary>Every assignment is told, even of the same text, so that the label is always refreshed.</summary>
    public string? HintText
    {
        get;
        set
        {
            field = value;
            Raise();
        }
    }

    public bool Active { get; private set => Set(ref field, value); }

    /// <summary>A live hint follows the attacker's village, whose first new object is the first unit deployed.</summary>
    public void SetActiveInternal(bool active)
    {
        if (active == Active)
        {
            return;
        }

        Active = active;
        if (active)
        {
            _attackerVillage = AttackTools.Attacker.Village;
            _attackerVillage.VillageObjects.CollectionEventHandler += _onArmyChanged;
        }
        else if (_attackerVillage is { } village)
        {
            village.VillageObjects.CollectionEventHandler -= _onArmyChanged;
            _attackerVillage = null;
        }
    }

    /// <summary>A campaign village may have a hint of its own.</summary>
    public void UpdateHintText()
    {
        var ownHint = AttackTools.Defender.Pkg.IsNpc ? AttackTools.Defender.NpcData?.Hint : null;
        HintText = AttackTools.Scene.Locales.GetTextTID(string.IsNullOrEmpty(ownHint) ? "TID_PLACEMENT_HINT" : ownHint);
    }
}
