/*
 * Draws the popup and keeps its rays turning through the scene's action manager. Constructor sets
 * the message and button title, while InitNotEnoughGemsView fits the picture and starts the rays
 * at each opening. ResetContentArea stops them again, since the actions are made to repeat forever
 * and would not end by themselves.
 */
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>A gem pack under slowly turning rays, a message, and the way to the gem shop.</summary>
public sealed class NotEnoughGemsView : KJGameDialogContentView<NotEnoughGemsModel>
{
    private const int Rays = 2;
    private const float QuarterTurn = 90;
    /// <summary>
    /// Four quarter turns make a full circle, so one ray image goes round in 14 seconds.
    /// </summary>
    private const float QuarterTurnSeconds = 3.5f;
    private const float PictureHeight = 250;

    private static readonly Vector2 PictureBox = new(300, 230);

    public ExportImage PackageImage { get; } = ExportPicture("PackageImage");

    public Label MessageText { get; } = Label("MessageText", Theme.Body).Set(it => it.ShrinksToFit = true);

    public SimpleButton ConfirmButton { get; } = Kit.Button("ConfirmButton");

    public Image[] GodraysImages { get; } =
        Repeat(Rays, i => Image($"Godrays{i}", "vfx_godrays").SpriteFrom(UiTemplates.Bundle, "vfx_godrays").Size(360, 360).PassThrough());

    private CCActionManager Actions => Scene.Director.ActionManager;

    public static Node Build(NotEnoughGemsView view) =>
        Panel("NotEnoughGemsView",
            Panel("Picture", [.. view.GodraysImages.Select(ray => ray.Anchor(Edge.Center)),
                    view.PackageImage.Anchor(Edge.Center)]).Dock(Edge.Top, PictureHeight),
            view.MessageText.Stretch(Theme.Padding, PictureHeight, Theme.Padding, Theme.ButtonSize.Y + Theme.Gap),
            view.ConfirmButton.Size(Theme.WideButtonSize).Anchor(Edge.Bottom));

    public override void Constructor(NotEnoughGemsModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        MessageText.Text = model.MessageText ?? "";
        ConfirmButton.SetTitle(model.ButtonText);
        PackageImage.SetIsPausedFromClip(true);
    }

    public void InitNotEnoughGemsView()
    {
        PackageImage.ShowFitted(Model.PackageSprite, PictureBox);
        for (int i = 0; i < GodraysImages.Length; i++)
        {
            Node ray = GodraysImages[i].Node;
            // Cleared before a new action is added: were an old one still running, the two turns
            // would add up and the ray would spin faster.
            StopRay(ray);
            // Neighbouring rays turn opposite ways: image 0 gets -90 degrees and image 1 gets 90,
            // so they move across each other instead of as one picture.
            float turn = i % 2 == 0 ? -QuarterTurn : QuarterTurn;
            Actions.AddAction(CCRepeatForever.GetInstance(CCRotateBy.GetInstance(QuarterTurnSeconds, turn)), ray);
        }
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        PackageImage.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(GodraysImages, ray => StopRay(ray.Node));
    }

    private void StopRay(Node ray)
    {
        Actions.RemoveAllActionsFromTarget(ray);
        // The action leaves the ray at whatever angle it had reached; setting it back makes each
        // opening start from the same picture.
        ray.Rotation = 0;
    }
}
