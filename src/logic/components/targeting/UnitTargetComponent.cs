namespace KJGame.Logic.Components;

/// <summary>Decides, tick by tick, which building or unit a troop or hero goes for.</summary>
public sealed class UnitTargetComponent : TargetComponent
{
    private static readonly ulong s_analysisMessages = KJGameMsgs.Mask(
        KJGameMsgs.Msg_CostReady, KJGameMsgs.Msg_NoCostAvailable, KJGameMsgs.Msg_NoPathAvailable);

    public const int ID = 16;

    /// <summary>How many buildings are ranked, and then compared by the cost of walking to them.</summary>
    public const int RecordSize = 7;

    private readonly ClossestUnitTargetSelector _closest = new();
    private readonly SmartHealerUnitTargetSelector _smartHealer = new();
    private readonly HighestWeightUnitTargetSelector _highestWeight = new();
    private readonly TargetPathCostAnalysis _analysis;
    private UnitTargetSelector? _unitTargetSelector;

    // The owner, taken as the unit it is once at set-up rather than at every tick.
    private IUnit? _unit;

    public UnitTargetComponent()
    {
        BuildingTargetSelector = new BuildingTargetSelector(this, RecordSize);
        _analysis = new TargetPathCostAnalysis(this, RecordSize);
    }

    public override int ComponentID => ID;

    public override string ComponentName => "unit_target_comp";

    public BuildingTargetSelector BuildingTargetSelector { get; }

    public bool TargetsBuildings { get; set; }

    public bool TargetsUnits { get; set; }

    /// <summary>Tells the first building targeted that it is; cleared once that is done.</summary>
    public bool NotifyBuildingIfFirstTarget { get; set; }

    public bool IgnorePreferedTargetIfUnitInRange { get; set; }

    public bool UseBuildingCenterOnDistanceCheck { get; set; }

    /// <summary>Takes the ranked building that is cheapest to walk to, rather than the first.</summary>
    public bool RequestsTargetCosts { get; set; }

    /// <summary>
    /// Held while its unit strikes: a paused part's tick does nothing, and a settled owner's walk leaves it out until
    /// it goes on, which takes it in again, at once if the walk has yet to reach its place.
    /// </summary>
    public bool Paused
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (!value)
                {
                    AttachedTo?.Unsettle();
                }
            }
        }
    }

    public bool IsTaunted { get; private set; }

    public bool IsLookingForTarget => _analysis.IsRunning;

    private IUnit Unit => _unit ?? throw new InvalidCastException($"{VillageObject} is no unit.");

    private bool KeepsTarget =>
        IsTaunted
        || (!IgnorePreferedTargetIfUnitInRange
            && (IsPreferedTarget || (IsSecondaryTargetPresent && IsSecondaryPreferedTarget)));

    public void UseClossestUnitTargetSelector() => Use(_closest);

    public void UseHighestWeightUnitTargetSelector() => Use(_highestWeight);

    public void UseSmartHealerTargetSelector() => Use(_smartHealer);

    public void SetPathPlanner(PathPlannerComponent planner) => _analysis.SetPathPlanner(planner);

    public VillageObject? FindUnitTarget(bool inDetectRange) =>
        (_unitTargetSelector ?? throw new NullReferenceException(nameof(UnitTargetSelector))).FindTarget(inDetectRange);

    public void StopLookingForTarget() => _analysis.Cancel();

    /// <summary>The path that the cost analysis has already found to its best candidate, if any.</summary>
    public SearchData? GetSearchDataOfTarget() => _analysis.HasBestTarget ? _analysis.TargetSearchData : null;

    public void ClearRecord() => _analysis.ClearRecord();

    /// <summary>The cost below which a candidate of the running cost analysis would be chosen, when it is certain.</summary>
    public bool CostToBeat(PathPlannerComponent planner, VillageObject target, out int cost) =>
        _analysis.CostToBeat(planner, target, out cost);

    /// <summary>Turns on the wall that a finished path search has found in the way.</summary>
    public void AnalizeTargetSearch(SearchData searchData) => Pursue(Target, searchData.Wall);

    public void TargetPathCostAnalisysReady()
    {
        if (_analysis.HasBestTarget)
        {
            Pursue(_analysis.BestTarget, _analysis.Wall);
        }
    }

    internal override bool IsIdle => Paused;

    public override void Tick(int ctick)
    {
        if (Paused || Unit.IsJumping)
        {
            return;
        }

        if (Target is { } target)
        {
            Reconsider(target);
        }
        else if (IsTaunted)
        {
            FollowTaunt();
        }
        else if (!_analysis.IsRunning)
        {
            LookForTarget();
        }
    }

    /// <summary>Also the answers of the path planner to a running comparison of path costs.</summary>
    public override ulong HeardMessages => base.HeardMessages | s_analysisMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        base.HandleMessage(telegram);
        if (_analysis.IsRunning)
        {
            _analysis.HandleMessage(telegram);
        }

        return false;
    }

    public UnitTargetCompPkg ToPkg(VillageObjectPkg villageObjectPkg, UnitTargetCompPkg? convertPkg) =>
        TargetPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        base.Awake();
        _unit = VillageObject as IUnit;
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _unit = null;
        _analysis.Reset();
        _analysis.SetPathPlanner(null);
        _unitTargetSelector = null;
        _smartHealer.Release();
        BuildingTargetSelector.Reset();
        TargetsBuildings = false;
        TargetsUnits = false;
        NotifyBuildingIfFirstTarget = false;
        IgnorePreferedTargetIfUnitInRange = false;
        UseBuildingCenterOnDistanceCheck = false;
        RequestsTargetCosts = false;
        Paused = false;
        IsTaunted = false;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        base.Stats_PropertyChanged(sender, args);
        if (args.PropertyName != KJProperty.Taunt_now)
        {
            return;
        }

        IsTaunted = Stats.Is(Stat.Taunt_now);
        if (IsTaunted && IsTargetPresent)
        {
            ClearAllTargets();
        }
    }

    private void Use(UnitTargetSelector selector)
    {
        selector.Init(VillageObject);
        _unitTargetSelector = selector;
    }

    /// <summary>A unit that comes close takes the place of the present target.</summary>
    private void Reconsider(VillageObject target)
    {
        // Only a unit or a building gives way to a unit; the kind tells at once, where a test for the interface of
        // units searches a building's interfaces.
        bool onBuilding = target.KindId == VillageObjectKind.Building;
        if (KeepsTarget || !(onBuilding || LogicUtils.IsUnitKind(target.KindId)))
        {
            return;
        }

        if (FindUnitTarget(inDetectRange: true) is not { } unit || unit.Id == target.Id)
        {
            return;
        }

        bool staysBehindWall = onBuilding
            && unit.Id == SecondaryTarget?.Id
            && !Range.InAttackRange(unit)
            && !Unit.HasLOSto(unit.Transform.Pos);
        if (staysBehindWall)
        {
            return;
        }

        SwitchTo(unit);
        if (onBuilding)
        {
            ClearSecondaryTarget();
        }
    }

    private void FollowTaunt()
    {
        if (_analysis.IsRunning)
        {
            _analysis.Cancel();
        }

        Target = Level.Opponent.Village.VillageObjects[RequireComponent<TauntedComponent>().TaunterId];
    }

    private void LookForTarget()
    {
        if (IsSecondaryAttacable)
        {
            SwitchTo(SecondaryTarget);
            ClearSecondaryTarget();
        }
        else if (TargetsBuildings)
        {
            RankCandidates();
            ChooseFrom(BuildingTargetSelector.TargetRanking.Entries);
        }
        else if (TargetsUnits && FindUnitTarget(inDetectRange: false) is { } unit)
        {
            SwitchTo(unit);
        }
    }

    private void RankCandidates()
    {
        BuildingTargetSelector.Select();
        bool unitsCompete = !BuildingTargetSelector.PreferredTargetFound || IgnorePreferedTargetIfUnitInRange;
        if (TargetsUnits && unitsCompete && FindUnitTarget(inDetectRange: false) is { } unit)
        {
            BuildingTargetSelector.InsertSomething(unit);
        }
    }

    private void ChooseFrom(ReadOnlySpan<TargetRanking.Entry> ranking)
    {
        if (ranking.IsEmpty)
        {
            return;
        }

        if (!RequestsTargetCosts)
        {
            Pursue(ranking[0].Target, wall: null);
            return;
        }

        ClearRecord();
        foreach (TargetRanking.Entry entry in ranking)
        {
            _analysis.Add(entry.Target);
        }

        _analysis.StartSliced();
    }

    private void SwitchTo(VillageObject? target)
    {
        ClearRecord();
        Target = target;
    }

    private void Pursue(VillageObject? goal, Building? wall)
    {
        if (wall is not null)
        {
            SecondaryTarget = goal;
        }

        Target = wall ?? goal;
        SendBeginTargetNotification(Target);
    }

    private void SendBeginTargetNotification(VillageObject? target)
    {
        if (NotifyBuildingIfFirstTarget && target is Building)
        {
            NotifyBuildingIfFirstTarget = false;
            Messaging.DispatchMsg(0, VillageObject.Id, target.Id, KJGameMsgs.Msg_FirstTimeBeginTargeting);
        }
    }
}
