/*
 * Draws and moves the speaking character and carries the bubble's view as a child. Show and Hide
 * replace the movement running on the node and report their end through Shown and Hidden, which
 * the controller needs to change state. A character on the right is made by mirroring the parent
 * frame, not by moving the character. Slides and scales run on the node while opacity runs on the
 * image, so a fade for a dialog leaves a slide running. SpeechAvatarViewConstructor comes before
 * the other calls, since it binds the action manager and records the layout that OnExit restores.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Missions;

/// <summary>The speaking character: slides in from the screen's edge with a small overshoot, and out again.</summary>
public sealed class SpeechAvatarView : NodeComponent
{
    private const float EnterScale = 0.5f;
    private const float MoveSeconds = 0.24f;
    private const float OvershootScale = 1.125f;
    private const float OvershootSeconds = 0.27f;
    private const float SettleSeconds = 0.03f;
    private const float ExitScaleSeconds = 0.3f;
    private const float FadeSeconds = 0.5f;
    private const int FadeTag = 1;

    private static readonly Vector3 Mirrored = new(-1, 1, 1);
    private static readonly Vector2 RightPivot = new(1, 0);

    private Color _startColor;
    private bool _startEnabled;
    private Vector3 _startScale;
    private Vector2 _startParentPivot;
    private Vector3 _startParentScale;
    private Vector2 _insideAnchoredPosition;

    public event Action? Shown;

    public event Action? Hidden;

    public Image Image { get; } = Image("Character").Size(520, 620).Anchor(Edge.BottomLeft, 0, 0).Pivot(Edge.BottomLeft);

    public SpeechBubbleView BubbleView { get; } = Embed<SpeechBubbleView>(SpeechBubbleView.Build);

    public SpeechAvatarModel Model { get => field.Bound(); private set; }

    public SpeechView SpeechView { get => field.Bound(); private set; }

    public CCActionManager ActionM { get => field.Bound(); private set; }

    private VeyraAssetManager Assets { get => field.Bound(); set; }

    /// <summary>How far to the side the character waits, out of sight.</summary>
    private static Vector2 OutsideOffset => new(-(int)(Display.Width / 4), 0);

    /// <summary>In the frame's own terms, which a mirrored frame turns round.</summary>
    private Vector2 InsidePosition => LocalFor(_insideAnchoredPosition);

    /// <summary>
    /// LocalFor adds the gap between the wanted and the current anchored position to the node's
    /// local one. With the node standing at anchored x 0 and local x -300, and an offset of -341 (a
    /// screen 1366 wide), this gives -641.
    /// </summary>
    private Vector2 OutsidePosition => LocalFor(_insideAnchoredPosition + OutsideOffset);

    private Node Frame => Node.Parent ?? Node;

    public static Node Build(SpeechAvatarView view) =>
        Panel("Avatar",
            view.Image.PassThrough(),
            // Low and wide, under the bottom edge of a question of the alert size, which a guide opens over the
            // speech while the line still asks for it.
            view.BubbleView.Node.Anchor(Edge.BottomLeft, 470, 36).Size(900, 176).Pivot(Edge.BottomLeft));

    public void SpeechAvatarViewConstructor(SpeechAvatarModel model, SpeechView speechView, GameSceneView scene)
    {
        (Model, SpeechView) = (model, speechView);
        ActionM = scene.Director.ActionManager;
        Assets = scene.Assets;
        model.PropertyChanged += Model_PropertyChanged;
        (_startColor, _startEnabled) = (Image.Color, Image.Enabled);
        _startScale = Node.LocalScale;
        (_startParentPivot, _startParentScale) = (Frame.Pivot, Frame.LocalScale);
        // Recorded before the node is moved aside; read afterwards, it would store the outside
        // place as the inside one.
        _insideAnchoredPosition = Node.AnchoredPosition;
        Node.AnchoredPosition = _insideAnchoredPosition + OutsideOffset;
        BubbleView.SpeechBubbleViewConstructor(model.BubbleModel, this);
    }

    public void UpdateSpeech()
    {
        MissionData? line = Model.MissionData;
        // Cleared first, so a line with no bundle name, or one whose table isn't found, doesn't
        // keep the sprite of the line before.
        Image.Sprite = null;
        if (line is { CharacterSWF: { Length: > 0 } bundle } && Assets.BundleTable.Get(bundle) is { } table)
        {
            Image.Sprite = table.Sprite(line.CharacterExportName);
        }

        AlignParent(line?.AvatarRightSide ?? false);
    }

    /// <summary>On the right, the whole frame is mirrored about its right edge, the screen's middle.</summary>
    public void AlignParent(bool rightAligned)
    {
        // On a screen 1000 wide the frame covers 0 to 500. A point at 100 lies 400 left of the
        // middle, so mirrored about the frame's right edge it lands at 900.
        Frame.LocalScale = rightAligned ? Mirrored : Vector3.One;
        Frame.Pivot = rightAligned ? RightPivot : Vector2.Zero;
    }

    public void Show()
    {
        // Done again here because OnExit puts the frame back, and setting the same line object
        // again raises no change that would realign it. It also has to precede the slide, whose
        // target depends on the frame's pivot.
        AlignParent(Model.MissionData?.AvatarRightSide ?? false);
        ActionM.RemoveAllActionsFromTarget(Node);
        Node.AnchoredPosition = _insideAnchoredPosition + OutsideOffset;
        Node.LocalScale = new Vector3(EnterScale, EnterScale, 1);
        // The move takes 0.24 s and the scaling 0.27 + 0.03 = 0.3 s. The parallel lasts as long as
        // the longer of them, so Shown comes after about 0.3 s. InsidePosition is worked out here,
        // once, from the outside place set above.
        ActionM.AddAction(
            CCSequence.GetInstance(
                CCParallel.GetInstance(
                    CCMoveTo.GetInstance(MoveSeconds, InsidePosition, localPosition: true),
                    CCSequence.GetInstance(
                        CCScaleTo.GetInstance(OvershootSeconds, OvershootScale),
                        CCScaleTo.GetInstance(SettleSeconds, 1))),
                CCCallFunc.GetInstance(() => Shown?.Invoke())),
            Node);
        Image.Enabled = true;
    }

    public void Hide()
    {
        // Also drops an entrance still under way together with its callback; otherwise Shown could
        // fire during the exit and mark the character as standing.
        ActionM.RemoveAllActionsFromTarget(Node);
        ActionM.AddAction(
            CCSequence.GetInstance(
                CCParallel.GetInstance(
                    CCMoveTo.GetInstance(MoveSeconds, OutsidePosition, localPosition: true),
                    CCScaleTo.GetInstance(ExitScaleSeconds, EnterScale)),
                CCCallFunc.GetInstance(() =>
                {
                    // The image goes off before the event because a handler may call Show within
                    // it, when another character is waiting. In the reverse order this would
                    // switch off the image Show had just turned on.
                    Image.Enabled = false;
                    Hidden?.Invoke();
                })),
            Node);
    }

    public void FadeOut()
    {
        Fade(0);
        BubbleView.FadeOut();
    }

    public void FadeIn()
    {
        Fade(1);
        BubbleView.FadeIn();
    }

    public void FadeInImmediate()
    {
        Image.Alpha += 1;
        BubbleView.FadeInImmediate();
    }

    public void OnExit()
    {
        // Opacity actions are held under the image and movement under the node, so both targets
        // are cleared. Their callbacks go with them, and neither Shown nor Hidden fires after the
        // mission is left.
        ActionM.RemoveAllActionsFromTarget(Image);
        ActionM.RemoveAllActionsFromTarget(Node);
        (Image.Enabled, Image.Color) = (_startEnabled, _startColor);
        // Back to the waiting place, not the inside one, as the constructor left it.
        Node.AnchoredPosition = _insideAnchoredPosition + OutsideOffset;
        Node.LocalScale = _startScale;
        (Frame.Pivot, Frame.LocalScale) = (_startParentPivot, _startParentScale);
        BubbleView.OnExit();
    }

    /// <summary>The local position that goes with an anchored one, the frame's pivot as it stands.</summary>
    private Vector2 LocalFor(Vector2 anchored) => Node.LocalPosition.XY() + (anchored - Node.AnchoredPosition);

    private void Fade(float opacity)
    {
        // Only the earlier fade is replaced, so a quick FadeOut and FadeIn don't pull the opacity
        // both ways.
        ActionM.RemoveActionByTag(FadeTag, Image);
        var fade = CCFadeTo.GetInstance(FadeSeconds, opacity);
        fade.Tag = FadeTag;
        ActionM.AddAction(fade, Image);
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SpeechAvatarModel.MissionData))
        {
            UpdateSpeech();
        }
    }
}
