/*
 * Lays out the rating question and copies its contents from the model in InitRateAppView, which
 * needs the model to be bound first. It handles no clicks itself: RateAppController adds its
 * listeners to the two buttons.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The character, five stars, the question and the two answers.</summary>
public sealed class RateAppView : KJGameDialogContentView<RateAppModel>
{
    private const int Stars = 5;

    public Image BigPicture { get; } = Image("BigPicture");

    /// <summary>
    /// Decoration only: the stars are plain images with no listener, and the answer comes from the
    /// buttons below.
    /// </summary>
    public Node StarsContainer { get; } =
        Row("Stars", Theme.TightGap, Repeat(Stars, _ => Image("Star", "gui_full_star").Size(64, 64))).Node;

    public Label MessageText { get; } = Label("Message", Theme.Body);

    public SimpleButton ConfirmButton { get; } = Kit.Button("ConfirmRating", ButtonColor.Green, "");

    public SimpleButton DeclineButton { get; } = Kit.Button("DeclineRating", ButtonColor.Red, "");

    /// <summary>
    /// The question column starts 340 from the left, which keeps it clear of the picture, 300 wide.
    /// </summary>
    public static Node Build(RateAppView view) =>
        Panel("RateAppView",
            view.BigPicture.Size(300, 330).Anchor(Edge.BottomLeft, Theme.Gap, 0),
            Column("Question", Theme.Gap,
                    view.StarsContainer.Size(0, 64),
                    view.MessageText.Size(0, 170),
                    Row("Answers", Theme.WideGap, view.DeclineButton, view.ConfirmButton).Align(Edge.Center)
                        .Size(0, Theme.ButtonSize.Y))
                .Align(Edge.Center).Stretch(340, Theme.Gap, Theme.Padding, Theme.Gap));

    /// <summary>
    /// The texts are copied, not bound, so a later change in the model shows only after another
    /// call.
    /// </summary>
    public void InitRateAppView()
    {
        BigPicture.Sprite = Model.BigPictureSprite;
        MessageText.Text = Model.MessageText;
        ConfirmButton.SetTitle(Model.ConfirmButtonText);
        DeclineButton.SetTitle(Model.DeclineButtonText);
    }
}
