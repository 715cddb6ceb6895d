namespace KJGame.Logic.Components;

/// <summary>What a change in the neighbourhood means for a conditional boost.</summary>
public enum BoostResult
{
    ResultUnBoost = -1,
    ResultNone = 0,
    ResultBoost = 1,
}

/// <summary>Counts the matching friends near a unit and says when its boost begins or ends.</summary>
public abstract class BoostIfCondition
{
    protected int NumberOfObjectsInTrigger { get; private set; }

    /// <summary>The condition holds below this many matching friends, or from it on for a group.</summary>
    protected virtual int Threshold => 1;

    protected virtual BoostResult OnThresholdReached => BoostResult.ResultUnBoost;

    protected virtual BoostResult OnThresholdLeft => BoostResult.ResultBoost;

    public virtual BoostResult OnStart() =>
        NumberOfObjectsInTrigger == 0 ? BoostResult.ResultBoost : BoostResult.ResultNone;

    public BoostResult OnEnter(VillageObject other) =>
        Matches(other) && ++NumberOfObjectsInTrigger == Threshold ? OnThresholdReached : BoostResult.ResultNone;

    public BoostResult OnExit(VillageObject other) =>
        Matches(other) && NumberOfObjectsInTrigger-- == Threshold ? OnThresholdLeft : BoostResult.ResultNone;

    public virtual void Reset() => NumberOfObjectsInTrigger = 0;

    protected abstract bool Matches(VillageObject other);
}

/// <summary>Holds while no friend is near.</summary>
public sealed class BoostIfAloneCondition : BoostIfCondition
{
    protected override bool Matches(VillageObject other) => true;
}

/// <summary>Holds while no character of one type is near.</summary>
public sealed class BoostIfNoCharacterCondition(BoostedIfConditionComponent component) : BoostIfCondition
{
    private CsvDataRow<CharacterData>? _character;

    public string? CharacterName
    {
        get => _character?.Name;
        set => _character = value is null
            ? null
            : component.VillageObject.Assets.Rows<CharacterData>()[value]
                ?? throw new NullReferenceException($"Name '{value}' not found in characters.csv.");
    }

    public override void Reset()
    {
        base.Reset();
        _character = null;
    }

    protected override bool Matches(VillageObject other) => other.DataId == _character?.Id;
}

/// <summary>Holds while enough units of one layer, the owner counted, stand together.</summary>
public sealed class BoostIfInGroupCondition : BoostIfCondition
{
    private int _minNumberOfObjectsToBoost = 1;
    private int _layerMask;

    public int MinNumberOfObjectsToBoost
    {
        get => _minNumberOfObjectsToBoost;
        set => _minNumberOfObjectsToBoost = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "Minimun objects in a group is 1.");
    }

    /// <summary>Set as a layer number and read as its mask, like the layer of an object.</summary>
    public int Layer
    {
        get => _layerMask;
        set => _layerMask = 1 << value;
    }

    protected override int Threshold => MinNumberOfObjectsToBoost - 1;

    protected override BoostResult OnThresholdReached => BoostResult.ResultBoost;

    protected override BoostResult OnThresholdLeft => BoostResult.ResultUnBoost;

    public override BoostResult OnStart() =>
        NumberOfObjectsInTrigger == Threshold ? BoostResult.ResultBoost : BoostResult.ResultNone;

    public override void Reset()
    {
        base.Reset();
        _minNumberOfObjectsToBoost = 1;
        _layerMask = 0;
    }

    protected override bool Matches(VillageObject other) => other.Layer == _layerMask;
}
