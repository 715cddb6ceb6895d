/*
 * Derives an achievement's status, progress and visibility from the avatar's claims, progress
 * slots and storylines, and announces changes to the views. Init computes the three values and
 * subscribes to what the status calls for; Reset releases everything. While in progress, the entry
 * follows its progress slot, or the whole progress list until that slot exists. Reaching the goal
 * switches it to the claims, and being claimed ends that too. Call Reset before Init with another
 * level, since the follow flags refer to the avatar bound at the time.
 */
using System.ComponentModel;

namespace KJGame.Client.Profile;

/// <summary>
/// One achievement, as claimed, completed or under way, and whether it is its chain's level on show. It follows
/// just what can change it next: the claims once complete, its progress before.
/// </summary>
public sealed class AchievementEntryModel : ObservableModel
{
    private const string MedalsBundle = UiTemplates.Bundle;

    /// <summary>
    /// The name is "State" although the property is Status. The entry's controller and the view
    /// base compare against this text, so all of them must change together.
    /// </summary>
    private static readonly PropertyChangedEventArgs StateChanged = new("State");
    private static readonly PropertyChangedEventArgs ProgressChanged = new(nameof(Progress));
    private static readonly PropertyChangedEventArgs IsActiveChanged = new(nameof(IsActive));

    private readonly AchievementData _data;
    private readonly VeyraAssetManager _assets;
    private readonly ILocales _locales;
    private readonly CsvDataRowCollection<AchievementData> _achievementsCache;
    private readonly CsvDataRowCollection<StorylineData> _storylinesCache;
    private readonly KJCollectionChangeEventHandler _achievementsChanged;
    private readonly KJCollectionChangeEventHandler _progressChanged;
    private readonly KJEventHandler _progressSlotEvent;
    private AvatarModel? _avatarModel;
    private PkgHandler<AchievementProgessSlotPkg>? _progressSlot;
    /// <summary>
    /// These flags and _progressSlot record what is subscribed now; the Follow methods rely on them
    /// to avoid adding a handler twice.
    /// </summary>
    private bool _followsClaims;
    private bool _followsProgressList;
    /// <summary>
    /// Starts as InProgress, the zero value, so a first Init that finds the entry under way
    /// announces no status change.
    /// </summary>
    private State _status;
    private int _progress;
    private bool _isActive;

    public AchievementEntryModel(AchievementData data, VeyraAssetManager assets, ILocales locales)
    {
        _data = data ?? throw new ArgumentNullException(nameof(AchievementData));
        _assets = assets;
        _locales = locales;
        _achievementsCache = assets.Rows<AchievementData>();
        _storylinesCache = assets.Rows<StorylineData>();
        _achievementsChanged = (_, _) => Achievements_CollectionChanged();
        _progressChanged = (_, _) => AchievementProgress_CollectionChanged();
        _progressSlotEvent = (_, _) => ProgressSlot_Event();
    }

    public enum State
    {
        InProgress = 0,
        Completed = 1,
        Claimed = 2,
    }

    public State Status
    {
        get => _status;
        private set => Announce(ref _status, value, StateChanged);
    }

    public int Progress
    {
        get => _progress;
        private set => Announce(ref _progress, value, ProgressChanged);
    }

    public bool IsActive
    {
        get => _isActive;
        private set => Announce(ref _isActive, value, IsActiveChanged);
    }

    public bool IsCompleted => Status == State.Completed;

    public AchievementData Data => _data;

    public int TotalProgress => _data.ActionCount;

    public int GemsReward => _data.GemsReward;

    public string TitleText => _locales.GetTextTID(_data.TID) ?? "";

    /// <summary>
    /// A claimed entry shows its completion text; before that the goal text is built with
    /// ActionCount filled in as its number.
    /// </summary>
    public string DecriptionText => Status == State.Claimed
        ? _locales.GetTextTID(_data.CompletedTID) ?? ""
        : _locales.BuildTID(_data.InfoTID).Number(_data.ActionCount).Text();

    public string RewardLabelText => _locales.GetTextTID("TID_ACHIEVEMENT_REWARD");

    public string ClaimRewardButtonText => _locales.GetTextTID("TID_ACHIEVEMENT_CLAIM_REWARD");

    public string FinishedText => _locales.GetTextTID("TID_ACHIEVEMENT_FINISHED");

    public string? RewardIconSWF => ResourceData.GetPremiumCurrencyData(_assets).SWF;

    public string? RewardIconExportName => ResourceData.GetPremiumCurrencyData(_assets).ResourceIconExportName;

    public string MedalSWF => MedalsBundle;

    public Sprite? ExportSprite => _assets.SpriteIn(_data.IconSWF, _data.IconExportName);

    public bool IsIsoIcon => _data.IsISOIcon;

    private AvatarModel Avatar => _avatarModel.Bound();

    /// <summary>
    /// Level counts from zero, so it equals the number of medals already earned. At Level 2 medals
    /// 0 and 1 are full and 2 is empty; once claimed, all are full.
    /// </summary>
    public string GetMedalExportName(int index) =>
        index < _data.Level || Status == State.Claimed ? "gui_full_star" : "gui_empty_star";

    public void Init(LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(LevelModel));
        _avatarModel = level.Avatar;
        // Status must be known first, because UpdateIsActive reads it for chains and the switch
        // below chooses the subscriptions by it. A claimed entry gets none.
        UpdateState();
        UpdateIsActive();
        UpdateProgress();
        switch (Status)
        {
            case State.Completed:
                FollowClaims(true);
                break;
            case State.InProgress:
                FollowProgress();
                // A hidden entry also follows the claims, since claiming the previous level of its
                // chain is what can bring it on show.
                if (!IsActive)
                {
                    FollowClaims(true);
                }

                break;
        }
    }

    public void Reset()
    {
        FollowClaims(false);
        FollowProgressList(false);
        FollowProgressSlot(null);
        // Cleared last, because unfollowing needs the avatar. Before any Init the flags are false,
        // so Reset has nothing to release.
        _avatarModel = null;
    }

    private void UpdateState()
    {
        int id = _data.Id;
        // Claims are checked before progress, so an entry that has reached its goal and been
        // claimed reads as Claimed. Otherwise, with an ActionCount of 10, a progress of 9 is
        // InProgress and 10 is Completed.
        if (Avatar.Achievements.GetSlot(id) is not null)
        {
            Status = State.Claimed;
        }
        else if (Avatar.AchievementProgress.GetSlot(id) is { } slot && slot.Pkg.Progress == _data.ActionCount)
        {
            Status = State.Completed;
        }
        else
        {
            Status = State.InProgress;
        }
    }

    /// <summary>
    /// The avatar has no slot until there is progress to store, so a missing one counts as 0.
    /// </summary>
    private void UpdateProgress() => Progress = Avatar.AchievementProgress.GetSlot(_data.Id)?.Pkg.Progress ?? 0;

    private void UpdateIsActive() => IsActive = string.IsNullOrEmpty(_data.Storyline)
        ? IsChainLevelOnShow()
        : IsStorylineOnShow(_data.Storyline);

    /// <summary>
    /// Lets a chain show one level at a time: the first one not yet claimed, or the last when all
    /// are claimed.
    /// </summary>
    private bool IsChainLevelOnShow()
    {
        if (Status == State.Claimed)
        {
            // With a LevelCount of 3, a claimed Level 2 stays on show, while claimed Levels 0 and
            // 1 give way to their successors.
            return _data.LevelCount == _data.Level + 1;
        }

        // A chain whose previous level is missing from the table stays hidden.
        return _data.Level == 0 || PreviousLevel() is { } previous && Avatar.Achievements.GetSlot(previous.Id) is not null;
    }

    /// <summary>
    /// Rows of one chain share Action and ActionData and differ in Level; no id links them.
    /// </summary>
    private AchievementData? PreviousLevel() => _achievementsCache.FindFirst(row =>
        row.Level == _data.Level - 1 && row.Action == _data.Action && row.ActionData == _data.ActionData)?.First;

    private bool IsStorylineOnShow(string name)
    {
        if (_storylinesCache.Find(name) is not { } storyline)
        {
            return false;
        }

        // A storyline the avatar already holds is hidden, except for the table's last row, which
        // keeps the tab from ending up empty.
        if (Avatar.Storylines.GetSlot(storyline.Id) is not null)
        {
            return storyline == _storylinesCache[^1];
        }

        // A storyline not yet held shows when it depends on nothing or when the avatar holds the
        // one it names. A dependency missing from the table keeps it hidden.
        var dependency = storyline.First.Dependencies;
        return string.IsNullOrEmpty(dependency)
            || _storylinesCache.Find(dependency) is { } before && Avatar.Storylines.GetSlot(before.Id) is not null;
    }

    private void FollowProgress()
    {
        if (Avatar.AchievementProgress.GetSlot(_data.Id) is { } slot)
        {
            FollowProgressSlot(slot);
        }
        else
        {
            // With no slot to listen to yet, the list is watched until one appears.
            FollowProgressList(true);
        }
    }

    // Each of the three is followed at most once, however often the entry is told to.
    private void FollowClaims(bool follow)
    {
        if (follow == _followsClaims)
        {
            return;
        }

        _followsClaims = follow;
        if (follow)
        {
            Avatar.Achievements.CollectionChanged += _achievementsChanged;
        }
        else
        {
            _avatarModel?.Achievements.CollectionChanged -= _achievementsChanged;
        }
    }

    private void FollowProgressList(bool follow)
    {
        if (follow == _followsProgressList)
        {
            return;
        }

        _followsProgressList = follow;
        if (follow)
        {
            Avatar.AchievementProgress.CollectionChanged += _progressChanged;
        }
        else
        {
            _avatarModel?.AchievementProgress.CollectionChanged -= _progressChanged;
        }
    }

    private void FollowProgressSlot(PkgHandler<AchievementProgessSlotPkg>? slot)
    {
        // Passing null stops following. The old slot is released before the new one is taken, so
        // at most one slot is heard.
        if (slot == _progressSlot)
        {
            return;
        }

        _progressSlot?.OnEvent -= _progressSlotEvent;
        _progressSlot = slot;
        _progressSlot?.OnEvent += _progressSlotEvent;
    }

    private void Achievements_CollectionChanged()
    {
        // An entry in progress hears claims just for its visibility, so its status is recomputed
        // here only when it was waiting to be claimed.
        if (Status == State.Completed)
        {
            UpdateState();
        }

        if (Status == State.Claimed)
        {
            FollowClaims(false);
        }

        // Runs after the status update, because a claim can hide this entry or show the next
        // level.
        UpdateIsActive();
    }

    private void AchievementProgress_CollectionChanged()
    {
        // The list also changes for other achievements; those changes pass without effect until
        // this entry's own slot exists.
        if (Avatar.AchievementProgress.GetSlot(_data.Id) is { } slot)
        {
            // From here the slot's own events carry the progress, so the list is no longer needed.
            FollowProgressList(false);
            FollowProgressSlot(slot);
            UpdateProgress();
            UpdateState();
            BecomeCompletedOnce();
        }
    }

    private void ProgressSlot_Event()
    {
        UpdateProgress();
        UpdateState();
        BecomeCompletedOnce();
    }

    /// <summary>A complete entry stops watching its progress and watches the claims, exactly once.</summary>
    private void BecomeCompletedOnce()
    {
        if (Status == State.Completed)
        {
            FollowProgressSlot(null);
            FollowClaims(true);
        }
    }

    private void Announce<T>(ref T storage, T value, PropertyChangedEventArgs args)
    {
        // Equal values are dropped, so listeners hear real changes alone. The field is written
        // before the event, so a listener that reads the property gets the new value.
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            OnPropertyChanged(args);
        }
    }
}
