/*
 * Shows the darkening layer behind a mission's speech and holds the character's view. Show and
 * Hide fade the layer and raise Shown or Hidden when the fade ends, which is what moves the speech
 * controller's machine on. FadeOut and the two FadeIn methods make way for a dialog without ending
 * the speech. While the view is faded out, a Show is only remembered, and CompleteFadeIn carries
 * it out later. SpeechViewContructor has to run first, as it binds the action manager and the
 * character's view.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Missions;

/// <summary>
/// A mission's speech on screen: the darkening layer, which is also the tap that moves a plain step on, and the
/// character with the bubble. Its object is inactive while nothing is said.
/// </summary>
public sealed class SpeechView : NodeComponent
{
    public const float BackgroundStartAlpha = 0;
    public const float BackgroundEndAlpha = 0.5f;
    public const float BackgroundFadeSeconds = 0.5f;

    private const int FadeTag = 1;

    /// <summary>
    /// True from the start of FadeOut until a fade in completes, so it also covers the time the
    /// layer is still returning.
    /// </summary>
    private bool _fadedOut;
    private bool _showPending;

    public event Action? Shown;

    public event Action? Hidden;

    public SimpleButton BackgroundButton { get; } = Box("Background", Color.Black).Stretch().AsButton();

    public SpeechAvatarView Avatar { get; } = Embed<SpeechAvatarView>(SpeechAvatarView.Build);

    public SpeechModel Model { get => field.Bound(); private set; }

    public MissionView MissionView { get => field.Bound(); private set; }

    private CCActionManager ActionM { get => field.Bound(); set; }

    private Image Layer => BackgroundButton.BackgroundImage;

    /// <summary>The frame is the left half of the screen; a character on the right is its mirror image.</summary>
    public static Node Build(SpeechView view) =>
        Panel("Speech",
            view.BackgroundButton,
            Group("Frame", view.Avatar).Span(0, 0, 0.5f, 1));

    public void SpeechViewContructor(SpeechModel model, MissionView missionView, GameSceneView scene)
    {
        (Model, MissionView) = (model, missionView);
        ActionM = scene.Director.ActionManager;
        BackgroundButton.AnimateOnHighLight = false;
        BackgroundButton.ColorOnHighLight = false;
        Avatar.SpeechAvatarViewConstructor(model.Avatar, this, scene);
        // The inner views are set up before the object is made inactive; Show turns it on again.
        Node.Active = false;
        Layer.Color = Transparent;
    }

    private static Color Transparent => new(0, 0, 0, BackgroundStartAlpha);

    public void Show()
    {
        if (_fadedOut)
        {
            // No Shown event comes until the postponed Show runs, so the speech isn't counted as
            // playing under a dialog.
            _showPending = true;
            return;
        }

        Node.Active = true;
        // The fade below is queued whether or not the step darkens, because its callback is what
        // raises Shown.
        Layer.Enabled = Model.MissionData.Darken;
        // Also cancels a Hide under way; its callback would otherwise deactivate the object that
        // has just been shown.
        ActionM.RemoveAllActionsFromTarget(Layer);
        ActionM.AddAction(
            CCSequence.GetInstance(
                CCTintTo.GetInstance(BackgroundFadeSeconds, new Color(0, 0, 0, BackgroundEndAlpha)),
                CCCallFunc.GetInstance(() => Shown?.Invoke())),
            Layer);
    }

    public void Hide()
    {
        ActionM.RemoveAllActionsFromTarget(Layer);
        ActionM.AddAction(
            CCSequence.GetInstance(
                CCTintTo.GetInstance(BackgroundFadeSeconds, Transparent),
                CCCallFunc.GetInstance(() =>
                {
                    // Deactivated before the event, so a handler that shows the speech again isn't
                    // undone.
                    Node.Active = false;
                    Hidden?.Invoke();
                })),
            Layer);
    }

    /// <summary>Makes room for a dialog over the mission.</summary>
    public void FadeOut()
    {
        RunTagged(CCFadeTo.GetInstance(BackgroundFadeSeconds, 0));
        Avatar.FadeOut();
        _fadedOut = true;
    }

    public void FadeIn()
    {
        Node.Active = true;
        // The completion is part of the tagged sequence, so a FadeOut that interrupts it removes
        // it as well and the view stays faded out.
        RunTagged(CCSequence.GetInstance(
            CCFadeTo.GetInstance(BackgroundFadeSeconds, BackgroundEndAlpha),
            CCCallFunc.GetInstance(CompleteFadeIn)));
        Avatar.FadeIn();
    }

    public void FadeInImmediate()
    {
        Node.Active = true;
        Layer.Alpha += 1;
        Avatar.FadeInImmediate();
        CompleteFadeIn();
    }

    public void OnEnter()
    {
    }

    public void OnExit()
    {
        (_fadedOut, _showPending) = (false, false);
        // Drops pending callbacks along with the fades, so no Shown, Hidden or postponed Show
        // arrives after the mission is left.
        ActionM.RemoveAllActionsFromTarget(Layer);
        Layer.Color = Transparent;
        Avatar.OnExit();
    }

    private void CompleteFadeIn()
    {
        // Cleared before Show is called, which would otherwise only postpone itself again.
        _fadedOut = false;
        if (_showPending)
        {
            _showPending = false;
            Show();
        }
    }

    private void RunTagged(CCFiniteTimeAction action)
    {
        // Removes the previous dialog fade by its tag and leaves the layer's other actions, such
        // as the sequence that ends in Shown, in place.
        ActionM.RemoveActionByTag(FadeTag, Layer);
        action.Tag = FadeTag;
        ActionM.AddAction(action, Layer);
    }
}
