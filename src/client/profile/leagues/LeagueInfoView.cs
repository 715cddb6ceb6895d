/*
 * Draws a league's emblem, name and medal count from a LeagueInfoModel. It listens for the model's
 * Active flag: a change shows or hides the node and, when shown, reads the contents afresh. The
 * league and medals should therefore be set before Active is turned on, as LeagueSlotModel does.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A league's emblem over its short name and a medal count.</summary>
public sealed class LeagueInfoView : NodeComponent
{
    public static readonly Vector2 WidgetSize = new(240, 250);

    private const float IconSide = 140;

    private readonly Label _leagueNameText = Label("LeagueName", Theme.Text).OneLine();
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly ImageTextPair _trophiesImageText = Kit.IconText("Trophies");

    private LeagueInfoModel Model { get => field.Bound(); set; }

    /// <summary>
    /// The emblem takes 140 of the 250 in height, which leaves 110 for the name, 44 high, and the
    /// medal row.
    /// </summary>
    public static Node Build(LeagueInfoView view) =>
        Panel("LeagueInfoView", WidgetSize,
            view._leagueIconView.Size(IconSide, IconSide).Anchor(Edge.Top),
            view._leagueNameText.Dock(Edge.Bottom, 44, new Insets(0, 0, 0, 52)),
            view._trophiesImageText.Anchor(Edge.Bottom));

    public void Constructor(LeagueInfoModel model)
    {
        Model = model;
        _leagueIconView.Constructor(model.LeagueIconModel);
        model.PropertyChanged += OnModelChanged;
    }

    public void Init()
    {
        UpdateActive();
        // An inactive model may hold no league, so its contents are not read; the hidden labels
        // keep their old text.
        if (Model.Active)
        {
            UpdateProperties();
        }
    }

    public void UpdateView(float dt) => _leagueIconView.UpdateView(dt);

    /// <summary>
    /// Resets the emblem alone; the name and medal count stay until the next UpdateProperties.
    /// </summary>
    public void ResetLeague() => _leagueIconView.Reset();

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        // SetLeagueData raises no event for the name or the medals, so new values on a model that
        // is already active need a call of Init.
        if (args.PropertyName == nameof(LeagueInfoModel.Active))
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
        _leagueIconView.Init();
        _leagueNameText.Text = Model.LeagueName;
        _trophiesImageText.Text.Text = KJGameVeyraUtils.NumberString(Model.Trophies);
        _trophiesImageText.Image.Sprite = Model.TrophyIcon;
    }
}
