/*
 * Turns reported actions into achievement progress. Both Add overloads and Set go through
 * UpdateInternal, which picks the matching achievements and hands each to Advance. Advance writes
 * the avatar's progress slot, feeds the storyline and, on completion, raises one of the two
 * unclaimed counters, which Claim lowers again when it pays the gems. The counters are only
 * adjusted step by step, so Update must recount them when slots have changed by another way.
 * Events reach the listeners first and then wait in the queue that ToPkg empties.
 */
namespace KJGame.Logic.Model;

/// <summary>Advances achievements as the rules report what the player did, and pays them when claimed.</summary>
/// <remarks>Progress and claims live in the avatar's slots, so that they travel with the profile.</remarks>
public sealed class Achievements(Level level) : ModelObject
{
    public event EventHandler<AchievementProgressChangedEventArgs>? AchievementProgressChanged;

    public event EventHandler<AchievementCompletedEventArgs>? AchievementCompleted;

    public event EventHandler<AchievementRewardClaimedEventArgs>? AchievementClaimed;

    /// <summary>Complete, unclaimed achievements that belong to a storyline.</summary>
    public int StorylinesUnclaimed { get; set => SetProperty(ref field, value, KJProperty.StorylinesUnclaimed); }

    /// <summary>Complete, unclaimed achievements outside the storylines.</summary>
    public int AchievementsUnclaimed { get; set => SetProperty(ref field, value, KJProperty.AchievementsUnclaimed); }

    /// <summary>
    /// Lazy, so each enumeration walks the rows again. Update and CompleteOne copy their results
    /// into an array because they go over them more than once.
    /// </summary>
    internal IEnumerable<AchievementData> All => level.Assets.Rows<AchievementData>().Select(row => row.First);

    private Avatar Avatar => level.Avatar;

    public void Add(string action, string? actionData) => Add(action, 1, actionData);

    public void Add(string action, int actionCount, string? actionData) =>
        UpdateInternal(action, actionCount, actionData, isSet: false);

    /// <summary>Reports a level reached. It never lowers progress: a second, smaller building undoes nothing.</summary>
    public void Set(string? action, int actionCount, string? actionData) =>
        UpdateInternal(action, actionCount, actionData, isSet: true);

    /// <summary>Recounts what is ready to be claimed.</summary>
    public void Update()
    {
        // With 7 complete, unclaimed achievements of which 3 name a storyline, the counters become
        // 3 and 4. The setters announce a count only if it differs.
        AchievementData[] ready = [.. All.Where(data => IsComplete(data) && !IsClaimed(data.Id))];
        StorylinesUnclaimed = ready.Count(IsInStoryline);
        AchievementsUnclaimed = ready.Length - StorylinesUnclaimed;
    }

    /// <summary>
    /// The presence of the slot is the claim; it holds no flag that could say otherwise.
    /// </summary>
    public bool IsClaimed(int id) => Avatar.Achievements.GetSlot(id) is not null;

    public void Claim(int id)
    {
        if (IsClaimed(id))
        {
            throw new InvalidOperationException($"Achievement with data id '{id}' has already been claimed.");
        }

        if (Avatar.AchievementProgress.GetSlot(id) is null)
        {
            throw new NullReferenceException($"Achievement progress with data id '{id}' not found.");
        }

        AchievementData data = level.Assets.Data<AchievementData>(id);
        if (!IsComplete(data))
        {
            throw new InvalidOperationException(
                $"Achievement progress with data id '{id}' cannot be claimed because it is not 100% done.");
        }

        // Stored before the counters, the gems and the events, so a handler that asks IsClaimed
        // gets true, and one that claims again is refused instead of paid twice.
        Avatar.Achievements.Add(new AchievementSlot(id));
        CountUnclaimed(data, -1);
        // AddFreeGems adds no more than can be held, while the event below carries the full
        // GemsReward.
        Avatar.AddFreeGems(data.GemsReward);

        var args = new AchievementRewardClaimedEventArgs { AchievementId = id, GemsReward = data.GemsReward };
        AchievementClaimed?.Invoke(this, args);
        Avatar.GlobalEvents.Emit(Channel.AchievementRewardClaimed, args);
        QueueEvent(KJEventId.AchievementClaimed, args);
    }

    /// <summary>For developers: completes an achievement that has been begun.</summary>
    public void Complete(int dataId)
    {
        if (Avatar.AchievementProgress.GetSlot(dataId) is not null)
        {
            Complete(level.Assets.Data<AchievementData>(dataId));
        }
    }

    /// <summary>For developers: completes some open achievement.</summary>
    public void CompleteOne()
    {
        AchievementData[] all = [.. All];
        int start = new SubtractiveRandom().Next(all.Length);
        for (int step = 1; step <= all.Length; step++)
        {
            // Starting at random and wrapping round visits each achievement once: with 5 of them
            // and start 3, the order is 4, 0, 1, 2, 3.
            AchievementData data = all[(start + step) % all.Length];
            if (!IsClaimed(data.Id) && !IsComplete(data))
            {
                Complete(data);
                return;
            }
        }

        Console.WriteLine("All achievements are complete");
    }

    public AchievementsPkg ToPkg(AchievementsPkg? convertPkg)
    {
        AchievementsPkg pkg = Pkg.NewIfNull(convertPkg);
        // Empties the event queue, so a second call before new events hands over none.
        MoveEventsTo(pkg);
        pkg.StorylinesUnclaimed = StorylinesUnclaimed;
        pkg.AchievementsUnclaimed = AchievementsUnclaimed;
        return pkg;
    }

    private static bool IsInStoryline(AchievementData data) => !string.IsNullOrEmpty(data.Storyline);

    /// <summary>
    /// Without a progress slot the comparison is with null and gives false, so an achievement not
    /// yet begun is never complete.
    /// </summary>
    private bool IsComplete(AchievementData data) =>
        Avatar.AchievementProgress.GetSlot(data.Id)?.Progress >= data.ActionCount;

    /// <summary>
    /// Goes by action rather than by id, so others with a matching action move too: setting 50 also
    /// fills one that needs 10 and lifts one that needs 100 to 50.
    /// </summary>
    private void Complete(AchievementData data) =>
        UpdateInternal(data.Action, data.ActionCount, data.ActionData, isSet: true);

    private void UpdateInternal(string? action, int actionCount, string? actionData, bool isSet)
    {
        if (level.IsNpc)
        {
            return;
        }

        foreach (AchievementData data in All)
        {
            // An achievement without action data accepts the action whatever its data; one with
            // data needs an exact match.
            if (data.Action == action && (string.IsNullOrEmpty(data.ActionData) || data.ActionData == actionData))
            {
                Advance(data, actionCount, isSet);
            }
        }
    }

    private void Advance(AchievementData data, int count, bool isSet)
    {
        AchievementProgressSlot? slot = Avatar.AchievementProgress.GetSlot(data.Id);
        int old = slot?.Progress ?? 0;
        // Capped at ActionCount. With 8 of 10 done, adding 5 gives 10, while setting 5 leaves 8.
        int progress = Math.Min(isSet ? Math.Max(old, count) : old + count, data.ActionCount);
        if (slot is null)
        {
            Avatar.AchievementProgress.Add(new AchievementProgressSlot(data.Id, progress));
        }
        else
        {
            slot.Progress = progress;
        }

        // Also stops an achievement that is already full, so that it is not counted as unclaimed
        // or announced as completed a second time.
        if (progress == old)
        {
            return;
        }

        // Only the real gain counts for the storyline: going from 8 to the cap of 10 passes on 2,
        // even if 5 were reported.
        AdvanceStoryline(data, progress - old);
        RaiseProgressChanged(data, progress);
        if (progress == data.ActionCount)
        {
            // Counted before the event is raised, so that its listeners read a counter that
            // includes this achievement.
            CountUnclaimed(data, +1);
            RaiseCompleted(data);
        }
    }

    private void AdvanceStoryline(AchievementData data, int gain)
    {
        if (string.IsNullOrEmpty(data.Storyline))
        {
            return;
        }

        int storylineId = level.Assets.Row<StorylineData>(data.Storyline).Id;
        if (Avatar.StorylineProgress.GetSlot(storylineId) is { } slot)
        {
            slot.Progress += gain;
        }
        else
        {
            Avatar.StorylineProgress.Add(new StorylineProgressSlot(storylineId, gain));
        }
    }

    private void CountUnclaimed(AchievementData data, int change)
    {
        if (IsInStoryline(data))
        {
            StorylinesUnclaimed += change;
        }
        else
        {
            AchievementsUnclaimed += change;
        }
    }

    private void RaiseProgressChanged(AchievementData data, int progress)
    {
        var args = new AchievementProgressChangedEventArgs
        {
            AchievementId = data.Id,
            Progress = progress,
            Total = data.ActionCount,
        };
        AchievementProgressChanged?.Invoke(this, args);
        QueueEvent(KJEventId.AchievementProgressChanged, args);
    }

    private void RaiseCompleted(AchievementData data)
    {
        var args = new AchievementCompletedEventArgs { AchievementId = data.Id };
        AchievementCompleted?.Invoke(this, args);
        QueueEvent(KJEventId.AchievementCompleted, args);
    }
}
