/*
 * Shows the laboratory's idle panel, a picture of the researcher beside a card with two hints.
 * Build lays out the parts, Init fills them from the model, and UpdateActive shows the panel only
 * while no research runs.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The laboratory's panel while it is idle: its researcher, with two hints.</summary>
public sealed class UnitUpgradeDF_NotUpgrading : NodeComponent
{
    public Label Hint1Text { get; } = Label("Hint1", Theme.Subheading);

    public Label Hint2Text { get; } = Label("Hint2", Theme.Body);

    public Image NerdBigPicture { get; } = Image("Researcher");

    /// <summary>
    /// The hints share the card's height at 0.55, so that value has to change in both spans
    /// together.
    /// </summary>
    public static Node Build(UnitUpgradeDF_NotUpgrading view) =>
        Panel("NotUpgrading",
            view.NerdBigPicture.Size(340, 330).Anchor(Edge.BottomLeft, 20, -Theme.Gap),
            Kit.Card("Hints",
                    view.Hint1Text.Span(0, 0.55f, 1, 1, new Insets(36, 24, 36, 0)),
                    view.Hint2Text.Span(0, 0, 1, 0.55f, new Insets(36, 0, 36, 32)))
                .Stretch(390, 20, 0, 16));

    public void Init(UnitUpgradeModel model)
    {
        Hint1Text.Text = model.Hint1Label;
        Hint2Text.Text = model.Hint2Label;
        NerdBigPicture.Sprite = model.NotUpgradingSprite;
        UpdateActive(model);
    }

    /// <summary>
    /// Reads the state once and listens to nothing, so it has to be called again when research
    /// starts or ends.
    /// </summary>
    public void UpdateActive(UnitUpgradeModel model) => Node.Active = !model.UnitUpgradeComponent.IsUpgrading;
}
