/*
 * Pairs view types with the static Build method that creates their node tree, so that UiTemplates
 * can supply them by type. Register does it all in one pass and keeps no state here; a page's
 * templates have to be registered before that page asks for them.
 */
namespace KJGame.Client.Profile;

/// <summary>Registers the templates of the profile, achievements, storylines and settings pages.</summary>
public static class ProfileTemplates
{
    public static void Register()
    {
        UiTemplates.Add<TitleOptionEntryView>(TitleOptionEntryView.Build);
        UiTemplates.Add<ButtonOptionEntryView>(ButtonOptionEntryView.Build);
        UiTemplates.Add<LabelButtonOptionEntryView>(LabelButtonOptionEntryView.Build);
        UiTemplates.Add<GameSettingsView>(GameSettingsView.Build);
        UiTemplates.Add<TutorialGameSettingsView>(TutorialGameSettingsView.Build);
        UiTemplates.Add<ExtraGameSettingsView>(ExtraGameSettingsView.Build);
        UiTemplates.Add<ChangeNameView>(ChangeNameView.Build);
        UiTemplates.Add<CommunityView>(CommunityView.Build);
        UiTemplates.Add<RateAppView>(RateAppView.Build);
        UiTemplates.Add<LinkDeviceView>(LinkDeviceView.Build);
        UiTemplates.Add<AchievementsView>(AchievementsView.Build);
        UiTemplates.Add<AchievementEntryView>(AchievementEntryView.Build);
        UiTemplates.Add<StorylinesView>(StorylinesView.Build);
        UiTemplates.Add<StorylineEntryView>(StorylineEntryView.Build);
        UiTemplates.Add<AvatarProfileView>(AvatarProfileView.Build);
        // The slot views below are registered under their own concrete types but share a builder:
        // four equipped kinds use EquippedProfileSlotView.Build and three unlocked kinds use
        // UnlockedProfileSlotView.Build. A change to either builder therefore alters all of its
        // kinds, and a new kind needs its own line here.
        UiTemplates.Add<CharacterEquippedProfileSlotView>(EquippedProfileSlotView.Build);
        UiTemplates.Add<BeastEquippedProfileSlotView>(EquippedProfileSlotView.Build);
        UiTemplates.Add<SpellEquippedProfileSlotView>(EquippedProfileSlotView.Build);
        UiTemplates.Add<HeroEquippedProfileSlotView>(EquippedProfileSlotView.Build);
        UiTemplates.Add<CharacterUnlockedProfileSlotView>(UnlockedProfileSlotView.Build);
        UiTemplates.Add<SpellUnlockedProfileSlotView>(UnlockedProfileSlotView.Build);
        UiTemplates.Add<HeroUnlockedProfileSlotView>(UnlockedProfileSlotView.Build);
    }
}
