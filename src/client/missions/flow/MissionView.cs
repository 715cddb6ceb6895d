/*
 * Shows one mission on the home screen: its speech, a settings button and the campaign button.
 * Build lays the parts out, then MissionViewConstructor binds the model, hands the speech its own
 * model and listens for property changes. From then on the whole node is visible exactly when the
 * model says it is active, checked again on entering, on leaving and when State changes. The fades
 * only pass through to the speech.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Missions;

/// <summary>What a mission shows: its speech, a settings button and the campaign button. On show while it is active.</summary>
public sealed class MissionView : NodeComponent
{
    private const float BigButton = 200;
    private const float SmallButton = 108;

    public SpeechView SpeechView { get; } = Embed<SpeechView>(SpeechView.Build);

    public SimpleButton SettingsButton { get; } =
        Kit.IconButton("TutorialSettings", "gui_settings_icon").Size(SmallButton, SmallButton);

    public SimpleButton NpcButton { get; } =
        Kit.TileButton("Campaign", "kit_attack_icon", "Campaign", ButtonColor.Orange).Size(BigButton, BigButton);

    public MissionModel Model { get => field.Bound(); private set; }

    public static Node Build(MissionView view) =>
        Panel("MissionView",
            view.SpeechView,
            // Where the food widget stands, which is hidden while a mission is on.
            view.SettingsButton.Anchor(Edge.Top, 0, -Theme.Margin),
            view.NpcButton.Anchor(Edge.BottomLeft, Theme.Margin, Theme.Margin).PivotAtMiddle().Inactive());

    /// <summary>
    /// Call it once, before OnEnter or OnExit: UpdateActive reads Model, and each further call
    /// would add another handler. Model is set first for the same reason.
    /// </summary>
    public void MissionViewConstructor(MissionModel model, GameSceneView scene)
    {
        Model = model;
        SpeechView.SpeechViewContructor(model.Speech, this, scene);
        NpcButton.SetTitle(scene.Locales.GetTextTID("TID_MISSION_CAMPAIGN_BUTTON"));
        model.PropertyChanged += Model_PropertyChanged;
        UpdateActive();
    }

    public void OnEnter() => UpdateActive();

    public void OnExit()
    {
        SpeechView.OnExit();
        UpdateActive();
    }

    public void FadeIn() => SpeechView.FadeIn();

    public void FadeOut() => SpeechView.FadeOut();

    public void FadeInImmediate() => SpeechView.FadeInImmediate();

    private void UpdateActive() => Node.Active = Model.IsActive;

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Other properties of the model raise the same event and leave the visibility as it is.
        if (args.PropertyName == nameof(MissionModel.State))
        {
            UpdateActive();
        }
    }
}
