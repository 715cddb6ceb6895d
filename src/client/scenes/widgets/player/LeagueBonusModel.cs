/*
 * Holds what LeagueBonusView draws: three visibility switches and two amounts, whose setters
 * announce changes through Set. The title and icons are looked up on each read and announce
 * nothing.
 */
namespace KJGame.Client.Scenes;

/// <summary>The gold and stones that a league adds to a victory.</summary>
public sealed class LeagueBonusModel(GameSceneModel scene) : ObservableModel
{
    public bool Active { get; set => Set(ref field, value); } = true;

    public bool GoldActive { get; set => Set(ref field, value); } = true;

    public bool StonesActive { get; set => Set(ref field, value); } = true;

    /// <summary>
    /// Announced as "GoldAmount", not under the property's own name, which matters to a listener
    /// that filters by name.
    /// </summary>
    public int GoldBonusAmount { get; set => Set(ref field, value, "GoldAmount"); }

    public int StonesBonusAmount { get; set => Set(ref field, value, "StonesAmount"); }

    public string TitleText => scene.Locales.GetTextTID("TID_LEAGUE_BONUS");

    public Sprite? GoldBonusIcon => ResourceData.Get(scene.Assets, ResourceNames.Gold).Icon(scene.Assets);

    public Sprite? StonesBonusIcon => ResourceData.Get(scene.Assets, ResourceNames.Stones).Icon(scene.Assets);
}
