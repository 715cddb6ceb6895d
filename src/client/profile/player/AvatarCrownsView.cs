/*
 * Draws the three crown counts and the medal count of a profile and keeps them in step with an
 * AvatarCrownsModel. Build lays out the nodes, Constructor ties the view to its model, and Init
 * fills in texts, icons and counts once a profile has loaded. After that, the model's change
 * events redraw just the part they name. The model's Reset raises no event, so the nodes keep
 * their old values until the next event or Init.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The three crowns with their counts, and the challenger medals.</summary>
public sealed class AvatarCrownsView : NodeComponent
{
    private readonly Label _titleText = Kit.Heading("CrownsTitle");
    /// <summary>
    /// The index is the finishing place less one: 0 gold, 1 silver, 2 bronze, the same order as the
    /// model's icon names and counts.
    /// </summary>
    private readonly ImageTextPair[] _royalsCrowns =
        Repeat(AvatarCrownsModel.NumberOfRoyalCrowns, i => Kit.IconText($"Crown{i}", style: Theme.Title));
    private readonly Label _prestigeMedalsLabelText = Label("MedalsLabel", Theme.Body).OneLine().AlignRight();
    private readonly ImageTextPair _prestigeMedalsImageText = Kit.IconText("Medals", style: Theme.Number);

    public AvatarCrownsModel Model { get => field.Bound(); private set; }

    public static Node Build(AvatarCrownsView view) =>
        Kit.Card("AvatarCrownsView",
                view._titleText,
                Row("Crowns", Theme.WideGap, view._royalsCrowns).Align(Edge.Center)
                    .Stretch(Theme.Gap, 80, Theme.Gap, 90),
                Row("MedalsRow", Theme.Gap, view._prestigeMedalsLabelText, view._prestigeMedalsImageText)
                    .Align(Edge.Center).Dock(Edge.Bottom, 64, new Insets(Theme.Gap, 0, Theme.Gap, Theme.Gap)))
            .Size(0, 300).Node;

    public void Constructor(AvatarCrownsModel model)
    {
        Model = model;
        // The handler stays attached, so calling this twice with one model would run each redraw
        // twice.
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Init()
    {
        _titleText.Text = Model.TitleText;
        _prestigeMedalsLabelText.Text = Model.PrestigeMedalsLabel;
        for (int i = 0; i < _royalsCrowns.Length; i++)
        {
            _royalsCrowns[i].Image.Sprite = Model.GetCrownIcon(i);
        }

        _prestigeMedalsImageText.Image.Sprite = Model.PrestigeMedalIcon;
        UpdateActive();
        UpdateCounts();
        UpdateMedals();
    }

    /// <summary>Nothing to undo: the next profile's <see cref="Init"/> redraws every count and icon.</summary>
    public void ResetCrowns()
    {
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // The model announces RoyalCrowns as "Crowns" and PrestigeMedals as "Medals", so nameof on
        // those two properties would not match here.
        switch (args.PropertyName)
        {
            case nameof(AvatarCrownsModel.Active):
                UpdateActive();
                break;
            case "Crowns":
                UpdateCounts();
                break;
            case "Medals":
                UpdateMedals();
                break;
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }
    }

    private void UpdateCounts()
    {
        // RoyalCrowns must hold at least as many counts as there are crowns, or the index fails.
        // Counts of [2, 0, 1] put 2 beside gold, 0 beside silver and 1 beside bronze.
        for (int i = 0; i < _royalsCrowns.Length; i++)
        {
            _royalsCrowns[i].Text.Text = KJGameVeyraUtils.NumberString(Model.RoyalCrowns[i]);
        }
    }

    private void UpdateMedals() => _prestigeMedalsImageText.Text.Text = KJGameVeyraUtils.NumberString(Model.PrestigeMedals);
}
