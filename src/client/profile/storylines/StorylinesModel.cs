/*
 * Presents the level's current storyline as plain values for the tab and relays its events. State,
 * texts and reward are worked out from the storyline's package on each read, so a reader gets the
 * current values but must read again after a change. InitStorylinesModel fills the task entries
 * and hooks up the relay, and has to run before the view is initialised from this model.
 */
namespace KJGame.Client.Profile;

/// <summary>The storylines tab: the current storyline and the achievements that make it up.</summary>
public sealed class StorylinesModel(GameSceneModel scene) : AchievementListModel(scene, ofStorylines: true)
{
    public const int Kind = ContentKind.Storylines;

    public override int KindId => Kind;

    /// <summary>The level's storyline events, passed on while the tab is in use.</summary>
    public event KJEventHandler? OnStorylineEvent;

    public Battlefield.StorylinesModel StoryLine => LevelModel.Storylines;

    public Storyline.State State => StoryLine.Pkg.State;

    public bool IsCompleted => State == Storyline.State.Completed;

    public bool IsInProgress => State == Storyline.State.InProgress;

    public bool IsClaimed => State == Storyline.State.Claimed;

    public StorylineData? Data => StoryLine.Pkg.Data;

    public string? IconSWF => Data?.IconSWF;

    public string? IconExportName => Data?.IconExportName;

    /// <summary>
    /// A lookup that yields null becomes an empty string, so the view can assign the result to a
    /// label as it is.
    /// </summary>
    public string Title => Locales.GetTextTID(Data?.TID) ?? "";

    public string Info => Locales.GetTextTID(Data?.InfoTID) ?? "";

    public string RewardLabel => Locales.GetTextTID("TID_STORYLINE_REWARD");

    public string ClaimButtonText => Locales.GetTextTID("TID_STORYLINE_CLAIM");

    /// <summary>
    /// Without storyline data the reward counts as 0.
    /// </summary>
    public int GemsReward => Data?.GemsReward ?? 0;

    public string? GemsSWF => ResourceData.GetPremiumCurrencyData(Assets).SWF;

    public string? GemsResourceIconExportName => ResourceData.GetPremiumCurrencyData(Assets).ResourceIconExportName;

    public string CannotClaimMessageText => Locales.GetTextTID("TID_STORYLINE_CANNOT_CLAIM_REWARD");

    public void InitStorylinesModel(LevelModel level)
    {
        InitEntries(level);
        // Adding and removing both capture the level passed in here, so the handler comes off the
        // same storylines object it was put on, even if the page is later given another level.
        Subscriptions.Add<KJEventHandler>(
            Storylines_Event, it => level.Storylines.OnEvent += it, it => level.Storylines.OnEvent -= it);
    }

    private void Storylines_Event(Pkg sender, KJEvent e) => OnStorylineEvent?.Invoke(sender, e);
}
