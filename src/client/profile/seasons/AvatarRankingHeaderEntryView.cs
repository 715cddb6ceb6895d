/*
 * Places the three widgets at the head of a ranking list and passes binding, filling, updates and
 * resets on to them. The constructor method must run before Init, since it gives each widget the
 * model that Init reads. Later changes reach the widgets straight from their models, without
 * passing through this class.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The head cell of a ranking list, built with the list: the season, last season's best, the own card.</summary>
public sealed class AvatarRankingHeaderEntryView : AvatarRankingEntryBaseView
{
    private const float Height = 270;

    public SeasonDurationView SeasonDurationView { get; } = Embed<SeasonDurationView>(SeasonDurationView.Build);

    public SeasonRoyaltyView PreviousSeasonRoyaltyView { get; } = Embed<SeasonRoyaltyView>(SeasonRoyaltyView.Build);

    public AvatarSeasonProfileView SeasonProfileView { get; } =
        Embed<AvatarSeasonProfileView>(AvatarSeasonProfileView.Build);

    private AvatarRankingHeaderEntry Entry { get => field.Bound(); set; }

    /// <summary>
    /// The height of 270 leaves room for the 250 of the season widget and the card. The card is
    /// narrowed here from its own width of 560 to 400, so that three widgets fit in the row.
    /// </summary>
    public static Node Build(AvatarRankingHeaderEntryView view) =>
        Panel("AvatarRankingHeaderEntryView", new Vector2(0, Height),
            view.SeasonDurationView.Anchor(Edge.Left, Theme.Gap),
            view.PreviousSeasonRoyaltyView.Anchor(Edge.Center, -20, 0),
            view.SeasonProfileView.Size(400, 250).Anchor(Edge.Right, -Theme.Gap));

    /// <summary>The header has no template of its own: it is part of its list's.</summary>
    public static AvatarRankingHeaderEntryView GetInstance() =>
        throw new NotImplementedException("The header view is built with its ranking list.");

    public void AvatarRankingHeaderViewCostructor(AvatarRankingHeaderEntry entry, AvatarRankingsView rankingsView)
    {
        Entry = entry;
        RankingsView = rankingsView;
        // Only this widget needs the scene, whose action manager runs its animations.
        SeasonDurationView.SeasonDurationViewConstructor(entry.SeasonDurationModel, rankingsView.Scene);
        PreviousSeasonRoyaltyView.SeasonRoyaltyViewConstructor(entry.PreviousSeasonRoyaltyModel);
        SeasonProfileView.AvatarSeasonProfileViewConstructor(entry.SeasonProfileModel);
    }

    public void Init()
    {
        SeasonDurationView.Init();
        PreviousSeasonRoyaltyView.Init();
        SeasonProfileView.Init();
    }

    /// <summary>
    /// The countdown has to be polled, as passing time raises no change in the model. The royalty
    /// widget has nothing to update here.
    /// </summary>
    public override void UpdateView(float dt)
    {
        SeasonDurationView.UpdateEndTimeText();
        SeasonProfileView.UpdateView(dt);
    }

    public override void ResetAvatarRankingEntry()
    {
        // The emblem's actions repeat forever and would otherwise go on running after the entry is
        // reset.
        SeasonDurationView.AnimateTitleImage(false);
        PreviousSeasonRoyaltyView.ResetSeason();
        SeasonProfileView.ResetSeason();
    }
}
