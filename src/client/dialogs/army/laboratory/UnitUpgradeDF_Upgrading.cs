/*
 * Shows the research under way in the laboratory and keeps its countdown and price current.
 * UnitUpgradeDF_UpgradingConstructor runs first and fills the texts that do not depend on the
 * unit. Init and UpdateActive then show or hide the card and load the unit's name and picture.
 * While research runs, the parent view calls UpdateView on its own updates, and the pair kept in
 * _shown lets that call skip rebuilding texts that would come out the same.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The laboratory's panel while it researches: what, for how much longer, and the two ways to end it.</summary>
public sealed class UnitUpgradeDF_Upgrading : NodeComponent
{
    /// <summary>
    /// The seconds and cost last written to the card. Null equals no pair, so the next UpdateView
    /// is certain to write.
    /// </summary>
    private (int Seconds, int Cost)? _shown;

    public Label UpgradingTitleText { get; } = Label("Title", Theme.Body).OneLine().AlignLeft();

    public Label UpgradingDataText { get; } = Label("Unit", Theme.Heading).OneLine().AlignLeft();

    public Label UpgradingTimeTitleText { get; } = Label("TimeTitle", Theme.Body).OneLine().AlignLeft();

    public Label UpgradingRemainingTimeText { get; } = Label("Time", Theme.Title).OneLine().AlignLeft();

    public Image UpgradingDataImage { get; } = Image("Picture");

    public SimpleButton CancelButton { get; } = Kit.Button("CancelResearch", ButtonColor.Red, "");

    public SimpleButton FinishNowButton { get; } = Kit.PriceButton("FinishResearch");

    private Label FinishNowText { get; } = Label("FinishNowTitle", Theme.Caption).OneLine();

    public static Node Build(UnitUpgradeDF_Upgrading view) =>
        Kit.Card("Upgrading",
            Kit.Card("Frame", CardColor.Blue, view.UpgradingDataImage.Stretch(12, 10, 12, 16))
                .Size(300, 272).Anchor(Edge.Left, 24, 4),
            view.UpgradingTitleText.Size(600, 44).Anchor(Edge.TopLeft, 356, -30),
            view.UpgradingDataText.Size(600, 60).Anchor(Edge.TopLeft, 356, -74),
            view.UpgradingTimeTitleText.Size(600, 44).Anchor(Edge.TopLeft, 356, -160),
            Image("Clock", "kit_clock_icon").Size(68, 68).Anchor(Edge.TopLeft, 354, -208),
            view.UpgradingRemainingTimeText.Size(520, 72).Anchor(Edge.TopLeft, 436, -206),
            view.FinishNowText.Size(290, 38).Anchor(Edge.TopRight, -32, -16),
            view.FinishNowButton.Anchor(Edge.TopRight, -32, -56),
            view.CancelButton.Size(290, 100).Anchor(Edge.BottomRight, -32, 32)).Node;

    /// <summary>The texts and the icon that stay the same for every research.</summary>
    public void UnitUpgradeDF_UpgradingConstructor(UnitUpgradeView parent)
    {
        UnitUpgradeModel model = parent.Model;
        UpgradingTitleText.Text = model.UpgradingTitleLabel;
        UpgradingTimeTitleText.Text = model.UpgradingTimeTitleLabel;
        FinishNowText.Text = model.Locales.GetTextTID("TID_LABORATORY_FINISH_NOW");
        CancelButton.SetTitle(model.CancelLabel);
        FinishNowButton.SetIcon(model.SpeedUpIcon);
    }

    public void Init(UnitUpgradeModel model) => UpdateActive(model);

    /// <summary>
    /// Asks the component itself whether research runs. The unit's text and sprite are read only
    /// inside the check, because the model throws when the component has no upgradable row.
    /// </summary>
    public void UpdateActive(UnitUpgradeModel model)
    {
        Node.Active = model.UnitUpgradeComponent.IsUpgrading;
        if (Node.Active)
        {
            UpgradingDataText.Text = model.UnitUpgradingText;
            UpgradingDataImage.Sprite = model.UnitUpgradingSprite;
            // Without this, new research that starts with the same seconds and cost as the last
            // pair would skip its first write.
            _shown = null;
            UpdateView(model);
        }
    }

    public void UpdateView(UnitUpgradeModel model)
    {
        // The time is compared as an int, so a change within the same second, at an unchanged
        // cost, rebuilds nothing.
        UnitUpgradeCompPkg research = model.UnitUpgradeComponent;
        (int Seconds, int Cost) now = ((int)research.Timer.Duration, research.SpeedUpCost);
        if (now != _shown)
        {
            _shown = now;
            UpgradingRemainingTimeText.Text = model.Locales.FormatRushTime(research.Timer.Duration, longFormat: true);
            FinishNowButton.SetTitle(KJGameVeyraUtils.NumberString(now.Cost));
        }
    }
}
