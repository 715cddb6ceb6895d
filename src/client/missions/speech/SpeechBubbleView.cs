/*
 * Shows a line's text and optional button in a bubble that pops up beside the character. A new
 * line in the model refills the texts through UpdateBubble, while Show and Hide only switch and
 * animate what is there. Both raise their event within the call, without waiting for the
 * animation, and the controllers build on that to swap lines in one go. Opacity actions run on the
 * image, the text and the button's background, and scaling runs on the image's node, which
 * contains the other two. The action manager is borrowed from the avatar's view.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Missions;

/// <summary>The bubble beside the character: the step's text and, on a step that waits for the player, a button.</summary>
public sealed class SpeechBubbleView : NodeComponent
{
    private const float HalfOpacity = 0.5f;
    private const float FadeInSeconds = 0.125f;
    private const float PopSeconds = 0.2125f;
    private const float PopSettleSeconds = 0.0375f;
    private const float PopScale = 1.125f;
    private const float FadeSeconds = 0.5f;
    private const int FadeTag = 1;

    private static readonly Vector3 Mirrored = new(-1, 1, 1);

    private Vector2 _startAnchoredPosition;
    private Vector3 _startScale;
    private Color _startTextColor;
    private Color _startImageColor;
    private Color _startButtonColor;

    public event Action? Shown;

    public event Action? Hidden;

    // Taps go through the bubble, to what it may cover or to the darkened screen behind it.
    public Image Image { get; } = Kit.Paper("Bubble").PassThrough();

    // Three lines fit, above the button that comes over the bubble's lower edge.
    public Label Text { get; } = Label("Text", Theme.Body).Stretch(new Insets(36, 20, 36, 36));

    public SimpleButton Button { get; } = Kit.SmallButton("Button", ButtonColor.Green, "");

    public SpeechBubbleModel Model { get => field.Bound(); private set; }

    public SpeechAvatarView AvatarView { get => field.Bound(); private set; }

    private CCActionManager ActionM => AvatarView.ActionM;

    public static Node Build(SpeechBubbleView view) =>
        Group("SpeechBubble",
            view.Image.Stretch().Containing(
                view.Text,
                view.Button.Anchor(Edge.Bottom, 0, -30)));

    /// <summary>
    /// Runs once before any other call. It records the layout and colours that OnExit restores, so
    /// they have to be read before the scale is set to zero.
    /// </summary>
    public void SpeechBubbleViewConstructor(SpeechBubbleModel model, SpeechAvatarView avatarView)
    {
        (Model, AvatarView) = (model, avatarView);
        model.PropertyChanged += Model_PropertyChanged;
        (Image.Enabled, Text.Enabled) = (false, false);
        Button.SetActive(false);
        _startAnchoredPosition = Image.Node.AnchoredPosition;
        _startScale = Image.Node.LocalScale;
        (_startTextColor, _startImageColor, _startButtonColor) =
            (Text.Color, Image.Color, Button.BackgroundImage.Color);
        Image.Node.LocalScale = Vector3.Zero;
    }

    public void UpdateBubble()
    {
        MissionData? line = Model.MissionData;
        // A character on the right stands in a mirrored frame, which would make the writing read
        // backwards. Mirroring the text again cancels that, as -1 times -1 is 1.
        Vector3 mirror = line is { AvatarRightSide: true } ? Mirrored : Vector3.One;
        Text.Text = Model.SpeechText;
        Text.Node.LocalScale = mirror;
        Button.TitleText.Node.LocalScale = mirror;
        // Needs both a step other than 0 and a button text key. Step 3 with a key gets a button;
        // step 0 with the same key doesn't, nor does a null line.
        bool hasButton = line is { Step: not 0, ButtonText.Length: > 0 };
        Button.SetActive(hasButton);
        if (hasButton)
        {
            Button.SetTitle(Model.ButtonText);
        }
    }

    /// <summary>Counts as shown at once: the pop only decorates.</summary>
    public void Show()
    {
        (Image.Enabled, Text.Enabled) = (true, true);
        // The pop raises Shown a second time at its end, about 0.25 s after the call below.
        AnimateBubble(show: true);
        Shown?.Invoke();
    }

    public void Hide()
    {
        AnimateBubble(show: false);
        (Image.Enabled, Text.Enabled) = (false, false);
        // Everything is switched off before the event, because during a swap its handler fills in
        // the next line and calls Show. Switching off afterwards would hide the new line and its
        // button.
        Button.SetActive(false);
        Hidden?.Invoke();
    }

    public void AnimateBubble(bool show)
    {
        // Stops an earlier pop together with its callback, so a bubble closed in mid-pop doesn't
        // report Shown afterwards. Fades started for a dialog on the image end here too.
        ActionM.RemoveAllActionsFromTarget(Image);
        ActionM.RemoveAllActionsFromTarget(Image.Node);
        if (show)
        {
            // The fade of zero length sets the opacity to half at once, and the second one brings
            // it to full in 0.125 s, well before the pop ends.
            ActionM.AddAction(
                CCSequence.GetInstance(CCFadeTo.GetInstance(0, HalfOpacity), CCFadeIn.GetInstance(FadeInSeconds)), Image);
            Image.Node.AnchoredPosition = _startAnchoredPosition;
            Image.Node.LocalScale = Vector3.Zero;
            // Grows from 0 to 1.125 in 0.2125 s and settles to 1 in 0.0375 s, 0.25 s in all. Text
            // and button grow along as children of this node.
            ActionM.AddAction(
                CCSequence.GetInstance(
                    CCScaleTo.GetInstance(PopSeconds, PopScale),
                    CCScaleTo.GetInstance(PopSettleSeconds, 1),
                    CCCallFunc.GetInstance(() => Shown?.Invoke())),
                Image.Node);
        }
        else
        {
            ActionM.AddAction(CCFadeOut.GetInstance(FadeInSeconds), Image);
            // The pop in reverse: a short swell to 1.125, then down to 0.
            ActionM.AddAction(
                CCSequence.GetInstance(
                    CCScaleTo.GetInstance(PopSettleSeconds, PopScale), CCScaleTo.GetInstance(PopSeconds, 0)),
                Image.Node);
        }
    }

    public void FadeOut() => FadeAll(0);

    public void FadeIn() => FadeAll(1);

    public void FadeInImmediate()
    {
        Image.Alpha += 1;
        Text.Alpha += 1;
        Button.BackgroundImage.Alpha += 1;
    }

    /// <summary>
    /// Puts back the recorded layout and colours without raising Hidden, so the controller's state
    /// has to be reset separately.
    /// </summary>
    public void OnExit()
    {
        Image.Node.AnchoredPosition = _startAnchoredPosition;
        Image.Node.LocalScale = _startScale;
        (Image.Enabled, Text.Enabled) = (false, false);
        (Text.Color, Image.Color, Button.BackgroundImage.Color) =
            (_startTextColor, _startImageColor, _startButtonColor);
        Button.SetActive(false);
        ActionM.RemoveAllActionsFromTarget(Image);
        ActionM.RemoveAllActionsFromTarget(Image.Node);
        ActionM.RemoveAllActionsFromTarget(Text);
    }

    private void FadeAll(float opacity)
    {
        // Each part is faded on its own, as a fade acts on one drawable and not on its children.
        foreach (Drawable element in (Drawable[])[Image, Text, Button.BackgroundImage])
        {
            ActionM.RemoveActionByTag(FadeTag, element);
            var fade = CCFadeTo.GetInstance(FadeSeconds, opacity);
            fade.Tag = FadeTag;
            ActionM.AddAction(fade, element);
        }
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SpeechBubbleModel.MissionData))
        {
            UpdateBubble();
        }
    }
}
