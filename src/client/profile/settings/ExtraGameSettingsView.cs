/*
 * Builds the gameplay options as a list with a title, a name change entry and a switch for troop
 * selection. The entries are created once during construction, with their fixed texts.
 * InitExtraGameSettingsView draws the parts that depend on state, and afterwards a change of
 * AutoSelectTroop redraws its switch.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A scrolling list of the gameplay options.</summary>
public sealed class ExtraGameSettingsView : OptionsPageView<ExtraGameSettingsModel>
{
    private readonly OptionsListView _gameplayOptionsView = Embed<OptionsListView>(OptionsListView.Build);


    /// <summary>
    /// Set while the view is constructed. The controller adds its tap listeners to both entries in
    /// its own constructor, so the view must be complete by then.
    /// </summary>
    public LabelButtonOptionEntryView ChangeNameEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView AutoSelectTroopEntry { get => field.Bound(); private set; }

    protected override OptionsListView OptionsList => _gameplayOptionsView;

    public static Node Build(ExtraGameSettingsView view) =>
        view.Page("ExtraGameSettingsView");

    public override void Constructor(ExtraGameSettingsModel model, GameSceneView scene) =>
        ExtraGameSettingsViewConstructor(model, scene);

    public void ExtraGameSettingsViewConstructor(ExtraGameSettingsModel model, GameSceneView scene)
    {
        // The order matters: the base constructor comes first, then the list is set up, and only
        // then are entries requested from it.
        base.Constructor(model, scene);
        _gameplayOptionsView.OptionsListViewConstructor(Assets);
        CreateOptionEntries();
    }

    /// <summary>
    /// Needed on each visit, because the model loads its switch without a notification.
    /// </summary>
    public void InitExtraGameSettingsView()
    {
        UpdateChangeNameEntry();
        UpdateAutoSelectTroopEntry();
    }

    /// <summary>The look says whether a cooldown runs; it does not stop the tap.</summary>
    public void UpdateChangeNameEntry() => ChangeNameEntry.SetButtonEnabled(!Model.ChangeNameIsInCooldown);

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The cooldown raises no change of its own, so the name entry is refreshed only by direct
        // calls to UpdateChangeNameEntry.
        if (args.PropertyName == nameof(Model.AutoSelectTroop))
        {
            UpdateAutoSelectTroopEntry();
        }
    }

    private void CreateOptionEntries()
    {
        _gameplayOptionsView.GetTitleOptionEntry().SetTitle(Model.TitleText);
        ChangeNameEntry = _gameplayOptionsView.GetLabelButtonOptionEntry();
        ChangeNameEntry.Node.Name = "ChangeNameEntry";
        ChangeNameEntry.SetLabelText(Model.ChangeNameLabel);
        ChangeNameEntry.SetButtonText(Model.ChangeNameButtonText);
        AutoSelectTroopEntry = _gameplayOptionsView.GetLabelButtonOptionEntry();
        AutoSelectTroopEntry.Node.Name = "AutoSelectTroopEntry";
        // No button text is given here, unlike the name entry: it depends on the switch and comes
        // from UpdateAutoSelectTroopEntry.
        AutoSelectTroopEntry.SetLabelText(Model.AutoSelectTroopLabel);
    }

    private void UpdateAutoSelectTroopEntry()
    {
        // Text and background follow the same flag: true gives OnText on the green sprite, false
        // gives OffText on the red one.
        AutoSelectTroopEntry.SetButtonText(Model.AutoSelectTroop ? Model.OnText : Model.OffText);
        AutoSelectTroopEntry.SetButtonBackground(Model.AutoSelectTroop ? Model.OnBackground : Model.OffBackground);
    }
}
