/*
 * Draws the castle panel of a profile and runs its motions through the action manager. Constructor
 * must come first, as it supplies the model and the manager that Init uses; Init then starts the
 * motions and fills in the picture and caption if the panel is active. ResetCastleView stops the
 * motions. Later changes of the model's Active only show or hide the panel.
 */
using System.ComponentModel;
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The player's castle, bobbing over two glows that turn against each other, with its caption.</summary>
public sealed class AvatarCastleView : NodeComponent
{
    private const float BobSeconds = 2.5f;
    private const float BobHeight = 10;
    private const float GlowSeconds = 2.5f;
    private const float GlowTurn = 90;
    private const int GlowCount = 2;

    private static readonly Vector2 PictureBox = new(300, 260);

    private readonly ExportImage _exportImage = ExportPicture("Castle");
    private readonly Label _labelText = Label("Caption", Theme.Text).OneLine();
    private readonly Image[] _glowImages = Repeat(GlowCount, i => Image($"Glow{i}", "gui_glow").Size(360, 360).PassThrough());
    private readonly Node _castle;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to another instance field,
    /// here _exportImage.
    /// </summary>
    public AvatarCastleView() => _castle = Panel("Picture", PictureBox, _exportImage.Anchor(Edge.Center));

    public AvatarCastleModel Model { get => field.Bound(); private set; }

    private CCActionManager Actions { get => field.Bound(); set; }

    public static Node Build(AvatarCastleView view) =>
        Kit.Card("AvatarCastleView", CardColor.Blue,
                Group("Glows", view._glowImages).Anchor(Edge.Center, 0, 30),
                view._castle.Anchor(Edge.Center, 0, 30),
                view._labelText.Dock(Edge.Bottom, 56, new Insets(Theme.Gap, 0, Theme.Gap, 12)))
            .Size(420, 380).Node;

    public void Constructor(AvatarCastleModel model, CCActionManager actions)
    {
        Model = model;
        Actions = actions;
        _exportImage.AwakeMe();
        // Not removed again, so Constructor is to be called once for each view.
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>
    /// The model's Active and CastleLevel should be set before this call, since the picture and the
    /// caption are written here and a change of level does not rewrite them.
    /// </summary>
    public void Init()
    {
        Animate(true);
        UpdateActive();
        if (Model.Active)
        {
            UpdateProperties();
        }
    }

    public void ResetCastleView() => Animate(false);

    /// <summary>Every start first stops what runs, so that a second start restarts instead of adding a motion.</summary>
    public void Animate(bool animate)
    {
        Actions.RemoveAllActionsFromTarget(_castle);
        // The moves are relative, so the castle has to start from its resting place. Stopped 6
        // units up and not put back, it would bob between 6 and 16 instead of 0 and 10.
        _castle.LocalPosition = Vector3.Zero;
        if (animate)
        {
            // Up by 10 in 2.5 seconds and down by 10 in the next 2.5: the two moves cancel out, so
            // the castle does not drift however often they repeat.
            Actions.AddAction(CCRepeatForever.GetInstance(CCSequence.GetInstance(
                CCMoveBy.GetInstance(BobSeconds, new Vector2(0, BobHeight), localPosition: true),
                CCMoveBy.GetInstance(BobSeconds, new Vector2(0, -BobHeight), localPosition: true))), _castle);
        }

        for (int i = 0; i < _glowImages.Length; i++)
        {
            var glow = _glowImages[i].Node;
            glow.Rotation = 0;
            Actions.RemoveAllActionsFromTarget(glow);
            if (animate)
            {
                // Even glows turn by -90 and odd ones by 90, which makes the two run against each
                // other. At 90 degrees in 2.5 seconds a full turn takes 10 seconds.
                float turn = i % 2 == 0 ? -GlowTurn : GlowTurn;
                Actions.AddAction(CCRepeatForever.GetInstance(CCRotateBy.GetInstance(GlowSeconds, turn)), glow);
            }
        }
    }

    /// <summary>The motions that run on the castle and its glows, for checking that none is doubled.</summary>
    public int RunningActions => Actions.NumberOfRunningActionsInTarget(_castle)
        + _glowImages.Sum(glow => Actions.NumberOfRunningActionsInTarget(glow.Node));

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(AvatarCastleModel.Active))
        {
            UpdateActive();
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }
    }

    private void UpdateProperties()
    {
        _exportImage.ShowFitted(Model.ExportSprite, PictureBox);
        _labelText.Text = Model.Label;
    }
}
