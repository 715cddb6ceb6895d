namespace KJGame.Logic.Components;

/// <summary>Picks one of the units that its owner senses.</summary>
public abstract class UnitTargetSelector
{
    private RangeComponent? _range;
    private StatsComponent? _stats;
    private TransformComponent? _transform;

    protected StatsComponent Stats => _stats ?? throw new NullReferenceException(nameof(StatsComponent));

    protected FixVec2 Position => (_transform ?? throw new NullReferenceException(nameof(TransformComponent))).Pos;

    private RangeComponent Range => _range ?? throw new NullReferenceException(nameof(RangeComponent));

    public void Init(VillageObject owner)
    {
        _range = owner.GetComponent<RangeComponent>() ?? throw new NullReferenceException(nameof(RangeComponent));
        _stats = owner.GetComponent<StatsComponent>() ?? throw new NullReferenceException(nameof(StatsComponent));
        _transform = owner.Transform;
    }

    /// <param name="inDetectRange">Looks only within the detection range instead of everywhere.</param>
    public VillageObject? FindTarget(bool inDetectRange)
    {
        // A sensor remembers only the units that it has once found in its detection range, and is on the alert from
        // the first of them: before that, there is nobody to look through.
        RangeComponent range = Range;
        if (inDetectRange && !range.IsInAlert)
        {
            return Choose([]);
        }

        // The eligible units are moved up within the village's scratch array, in the order sensed; nothing that
        // chooses among them reaches for that array.
        Span<VillageObject?> sensed = range.Village.TmpArray;
        int count = range.GetAttacableOpponents(sensed, inDetectRange);
        bool flies = range.VillageObject.IsFlying;
        int eligible = 0;
        for (int index = 0; index < count; index++)
        {
            if (sensed[index] is { } unit && (flies || IsEligible(range, unit)))
            {
                sensed[eligible++] = unit;
            }
        }

        return Choose(sensed[..eligible]!);
    }

    protected static int SquaredDistance(FixVec2 from, VillageObject to) => SquaredDistance(from, to.Transform.Pos);

    protected static int SquaredDistance(FixVec2 from, FixVec2 to) => (int)(from - to).GetSqrMagnitude();

    protected abstract VillageObject? Choose(ReadOnlySpan<VillageObject> candidates);

    /// <summary>A walker does not set off after a unit that is in mid-air over a wall; a flyer sets off after any.</summary>
    private static bool IsEligible(RangeComponent range, VillageObject unit) =>
        !range.IsJumping(unit) || range.InAttackRange(unit);
}
