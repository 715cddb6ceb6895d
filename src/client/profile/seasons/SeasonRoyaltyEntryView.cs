/*
 * Shows one player's row from a SeasonRoyaltyEntryModel. SeasonRoyaltyEntryViewConstructor must
 * run first: it binds the model, puts the row into the parent's container and starts listening.
 * Init then draws the row, and a change of the model's Active runs Init again. No other property
 * name is acted on, so rank, name and trophies have to be in the model before Active changes.
 */
using System.ComponentModel;
using System.Globalization;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One of last season's best on one line: crown and place, name, medals.</summary>
public sealed class SeasonRoyaltyEntryView : NodeComponent
{
    private const float LineHeight = 62;

    private readonly Image _rankImage = Image("RankIcon").Size(52, 52).PassThrough();
    private readonly Label _rankText = Label("Rank", Theme.Small).OneLine();
    private readonly Label _nameText = Label("Name", Theme.Small).OneLine().AlignLeft();
    private readonly ImageTextPair _medalsImageText = Kit.IconText("Medals", style: Theme.Small);

    private SeasonRoyaltyEntryModel Model { get => field.Bound(); set; }

    /// <summary>
    /// The icon takes 0 to 52 and the place text 56 to 108, so the name starts at 112 and stops 130
    /// short of the right side, which leaves room for the medals.
    /// </summary>
    public static Node Build(SeasonRoyaltyEntryView view) =>
        Panel("SeasonRoyaltyEntryView", new Vector2(0, LineHeight),
            view._rankImage.Anchor(Edge.Left),
            view._rankText.Size(52, 40).Anchor(Edge.Left, 56, 0),
            view._nameText.Stretch(112, 0, 130, 0),
            view._medalsImageText.Anchor(Edge.Right));

    public void SeasonRoyaltyEntryViewConstructor(SeasonRoyaltyEntryModel model, SeasonRoyaltyView parent)
    {
        Model = model;
        Node.SetParent(parent.EntriesContainer);
        model.PropertyChanged += OnModelChanged;
    }

    public void Init()
    {
        // Visibility is settled first; an inactive row keeps its old texts, as nobody sees them.
        UpdateActive();
        if (Model.Active)
        {
            UpdateProperties();
        }
    }

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SeasonRoyaltyEntryModel.Active))
        {
            Init();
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
        _rankText.Text = AvatarRankingAvatarEntryView.PlaceText(Model.Rank) + ".";
        _rankImage.ShowSprite(Model.RoyaltyTitleImage);
        // A missing name gives an empty label.
        _nameText.Text = Model.AvatarName ?? "";
        _medalsImageText.Image.Sprite = Model.MedalIcon;
        _medalsImageText.Text.Text = Model.Trophies.ToString(CultureInfo.InvariantCulture);
    }
}
