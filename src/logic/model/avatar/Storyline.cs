/*
 * Tracks one storyline at a time and pays it out. Update picks the storyline, totals its
 * achievements and subscribes to their progress, so it must run before Claim; after that, progress
 * events refresh Status through UpdateProgress. Claim checks, pays, announces and then calls
 * Update to move on. What is claimed and how far it got live in the avatar's slots; the fields
 * here only cache numbers for the current storyline.
 */
namespace KJGame.Logic.Model;

/// <summary>Follows the first chapter of achievements that the player has not claimed yet.</summary>
public sealed class Storyline(Level level, Achievements achievements) : ModelObject
{
    private int _totalPogress;
    private int _currentProgress;
    /// <summary>
    /// Claim calls Update again, so this keeps the progress handler from being subscribed twice.
    /// </summary>
    private bool _didUpdate;

    public event EventHandler<StorylineRewardClaimedEventArgs>? StorylineClaimed;

    /// <summary>How far the current storyline is. Only the last one ever stays claimed.</summary>
    public enum State
    {
        InProgress = 0,
        Completed = 1,
        Claimed = 2,
    }

    public State Status { get; private set => SetProperty(ref field, value, KJProperty.Status); }

    /// <summary>The current storyline; null before the first <see cref="Update"/>.</summary>
    public StorylineData? Data { get; private set; }

    private Avatar Avatar => level.Avatar;

    public void Update()
    {
        StorylineData[] all = [.. level.Assets.Rows<StorylineData>().Select(row => row.First)];
        // With A claimed out of A, B and C this picks B; with all three claimed it stays on C,
        // whose Status is then Claimed.
        Data = all.FirstOrDefault(data => !IsClaimed(data)) ?? all.LastOrDefault();
        if (Data is null)
        {
            return;
        }

        // Must precede UpdateProgress, which compares against this total. A storyline without
        // achievements totals 0 and is completed at once.
        _totalPogress = AchievementsOf(Data).Sum(achievement => achievement.ActionCount);
        UpdateProgress(Data);
        if (!_didUpdate)
        {
            _didUpdate = true;
            achievements.AchievementProgressChanged += OnAchievementProgressChanged;
        }
    }

    /// <summary>Pays the current storyline and its achievements, and moves on to the next.</summary>
    public void Claim()
    {
        StorylineData data = Data ?? throw new InvalidOperationException("There is no storyline to claim.");
        // Checked before anything is paid, so a refused claim changes nothing.
        ThrowIfNotClaimable(data);
        // In row order. None of them can have been claimed alone: the achievements list leaves them out.
        foreach (AchievementData achievement in AchievementsOf(data))
        {
            achievements.Claim(achievement.Id);
        }

        // This slot is what IsClaimed looks for; without it, Update below would pick the same
        // storyline again.
        Avatar.Storylines.Add(new StorylineSlot(data.Id));
        Avatar.AddFreeGems(data.GemsReward);

        var args = new StorylineRewardClaimedEventArgs { StorylineId = data.Id, GemsReward = data.GemsReward };
        // Raised before Update, so handlers still see the claimed storyline in Data.
        StorylineClaimed?.Invoke(this, args);
        Avatar.GlobalEvents.Emit(Channel.StorylineRewardClaimed, args);
        QueueEvent(KJEventId.StoryLineRewardClaimed, args);

        Update();
        if (Status == State.InProgress)
        {
            Avatar.NewStorylineSeen = false;
        }
    }

    public StorylinesPkg ToPkg(StorylinesPkg? convertPkg)
    {
        StorylinesPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.State = Status;
        pkg.Data = Data;
        return pkg;
    }

    private bool IsClaimed(StorylineData data) => Avatar.Storylines.GetSlot(data.Id) is not null;

    private IEnumerable<AchievementData> AchievementsOf(StorylineData data) =>
        achievements.All.Where(achievement => achievement.Storyline == data.Name);

    private void ThrowIfNotClaimable(StorylineData data)
    {
        // Tested first because the last storyline stays in Data after its claim, with its progress
        // still full.
        if (IsClaimed(data))
        {
            throw new InvalidOperationException($"Storyline with data id '{data.Id}' has already been claimed.");
        }

        if (_currentProgress < _totalPogress)
        {
            throw new InvalidOperationException(
                $"Storyline progress with data id '{data.Id}' cannot be claimed because it is not 100% done.");
        }
    }

    private void UpdateProgress(StorylineData data)
    {
        _currentProgress = Avatar.StorylineProgress.GetSlot(data.Id)?.Progress ?? 0;
        State unclaimed = _currentProgress == _totalPogress ? State.Completed : State.InProgress;
        Status = IsClaimed(data) ? State.Claimed : unclaimed;
    }

    private void OnAchievementProgressChanged(object? sender, AchievementProgressChangedEventArgs args)
    {
        // UpdateProgress rereads the avatar's slot, not the event's arguments, so the slot must be
        // written before the event is raised.
        if (Data is not null && level.Assets.Data<AchievementData>(args.AchievementId).Storyline == Data.Name)
        {
            UpdateProgress(Data);
        }
    }
}
