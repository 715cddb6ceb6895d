namespace KJGame.Logic.Components;

/// <summary>Finds, over a few ticks of path searches, which of several equally ranked targets is cheapest to reach.</summary>
public sealed class TargetPathCostAnalysis(UnitTargetComponent targetComp, int size)
{
    public const int InvalidRecordIndex = -1;

    private readonly TargetRecord[] _records = new TargetRecord[size];

    /// <summary>The records whose answers are outstanding. The planner answers in the order it was asked.</summary>
    private readonly Queue<int> _pending = new(size);

    private PathPlannerComponent? _planner;
    private int _count;
    private int _bestIndex = InvalidRecordIndex;

    public bool IsRunning { get; private set; }

    public bool HasBestTarget => _bestIndex != InvalidRecordIndex;

    public VillageObject BestTarget => _records[_bestIndex].Target;

    public Building? Wall => _records[_bestIndex].Wall;

    public SearchData? TargetSearchData => _records[_bestIndex].SearchData;

    private PathPlannerComponent Planner => _planner ?? throw new InvalidOperationException("No path planner is set.");

    public void SetPathPlanner(PathPlannerComponent? planner) => _planner = planner;

    public void Add(VillageObject target) => _records[_count++] = new TargetRecord(target);

    public void StartSliced()
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("selector is already running!");
        }

        Planner.ClearSearches();
        _pending.Clear();
        for (int i = 0; i < _count; i++)
        {
            VillageObject target = _records[i].Target;
            if (Planner.RequestCostToTarget(target) == PathPlannerComponent.Refused)
            {
                Console.WriteLine($"RequestCostToTarget was invalid. Target: {target}");
            }
            else
            {
                _pending.Enqueue(i);
            }
        }

        IsRunning = _pending.Count > 0;
    }

    public void Cancel()
    {
        if (!IsRunning)
        {
            throw new InvalidOperationException("selector is not running!");
        }

        Planner.ClearSearches();
        IsRunning = false;
    }

    public void Reset()
    {
        if (IsRunning)
        {
            Cancel();
        }

        ClearRecord();
    }

    public void ClearRecord()
    {
        Array.Clear(_records, 0, _count);
        _bestIndex = InvalidRecordIndex;
        _count = 0;
    }

    /// <summary>
    /// The cheapest cost answered so far for a living candidate, which a later candidate must go below to be chosen,
    /// while the answer for this target is the next to come. That candidate stays the one to beat until the choice: a
    /// candidate that dies stops the analysis, as every unit hears of every death at once.
    /// </summary>
    public bool CostToBeat(PathPlannerComponent planner, VillageObject target, out int cost)
    {
        cost = int.MaxValue;
        if (!IsRunning || planner != _planner || _pending.Count == 0
            || !ReferenceEquals(_records[_pending.Peek()].Target, target))
        {
            return false;
        }

        // Only the answered records carry search data.
        for (int i = 0; i < _count; i++)
        {
            if (_records[i] is { SearchData: { } data, Target.IsDead: false } && data.PathCost < cost)
            {
                cost = data.PathCost;
            }
        }

        return cost != int.MaxValue;
    }

    public SearchData? GetSearchDataOfTarget(VillageObject target) =>
        IndexOf(target.Id) is var index and not InvalidRecordIndex ? _records[index].SearchData : null;

    public bool HandleMessage(Telegram msg)
    {
        if (!IsRunning)
        {
            return false;
        }

        switch (msg.Msg)
        {
            case KJGameMsgs.Msg_CostReady:
                TakeAnswer(Planner.SearchData);
                return true;
            case KJGameMsgs.Msg_NoCostAvailable:
                TakeAnswer(null);
                return true;
            case KJGameMsgs.Msg_NoPathAvailable:
                Console.WriteLine("Hey do something here! KJGameMsgs.Msg_NoPathAvailable.");
                return true;
            case KJGameMsgs.Msg_SomebodyKilledMe when IndexOf(msg.Sender) != InvalidRecordIndex:
                Reset();
                return false;
            default:
                return false;
        }
    }

    /// <summary>An unreachable candidate is left without search data, and is never chosen.</summary>
    private void TakeAnswer(SearchData? answer)
    {
        int index = _pending.Dequeue();
        _records[index] = _records[index] with { SearchData = answer, Wall = answer?.Wall };
        if (_pending.Count == 0)
        {
            SelectMinCostTarget();
            IsRunning = false;
            targetComp.TargetPathCostAnalisysReady();
        }
        else if (!Planner.IsPlanning)
        {
            throw new InvalidOperationException("Detected that is last search BUT still i have cost to calculate! ");
        }
    }

    // Ties keep the earlier record: candidates are added best ranked first.
    private void SelectMinCostTarget()
    {
        _bestIndex = InvalidRecordIndex;
        int bestCost = int.MaxValue;
        for (int i = 0; i < _count; i++)
        {
            if (_records[i] is { SearchData: { } data, Target.IsDead: false } && data.PathCost < bestCost)
            {
                _bestIndex = i;
                bestCost = data.PathCost;
            }
        }
    }

    private int IndexOf(int targetId)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_records[i].Target.Id == targetId)
            {
                return i;
            }
        }

        return InvalidRecordIndex;
    }
}
