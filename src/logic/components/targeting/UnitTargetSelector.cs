namespace KJGame.Logic.Components;

/// <summary>Picks one of the units that its owner senses.</summary>
public abstract class UnitTargetSelector
{
    private readonly List<VillageObject> _candidates = [];
    private RangeComponent? _range;
    private StatsComponent? _stats;

    protected StatsComponent Stats => _stats ?? throw new NullReferenceException(nameof(StatsComponent));

    protected FixVec2 Position => Range.Transform.Pos;

    private RangeComponent Range => _range ?? throw new NullReferenceException(nameof(RangeComponent));

    public void Init(VillageObject owner)
    {
        _range = owner.GetComponent<RangeComponent>() ?? throw new NullReferenceException(nameof(RangeComponent));
        _stats = owner.GetComponent<StatsComponent>() ?? throw new NullReferenceException(nameof(StatsComponent));
    }

    /// <param name="inDetectRange">Looks only within the detection range instead of everywhere.</param>
    public VillageObject? FindTarget(bool inDetectRange)
    {
        VillageObject?[] sensed = Range.Village.TmpArray;
        int count = Range.GetAttacableOpponents(sensed, inDetectRange);
        foreach (VillageObject? unit in sensed.AsSpan(0, count))
        {
            if (unit is not null && IsEligible(unit))
            {
                _candidates.Add(unit);
            }
        }

        VillageObject? best = Choose(_candidates);
        _candidates.Clear();
        return best;
    }

    protected static int SquaredDistance(FixVec2 from, VillageObject to) => SquaredDistance(from, to.Transform.Pos);

    protected static int SquaredDistance(FixVec2 from, FixVec2 to) => (int)(from - to).GetSqrMagnitude();

    protected abstract VillageObject? Choose(List<VillageObject> candidates);

    /// <summary>A walker does not set off after a unit that is in mid-air over a wall.</summary>
    private bool IsEligible(VillageObject unit) =>
        Range.VillageObject.IsFlying || !Range.IsJumping(unit) || Range.InAttackRange(unit);
}
