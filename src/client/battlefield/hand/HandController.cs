/*
 * Each tap that the view raises looks up the first unit of the player's deck in the level's
 * character data and places it at the hand's current position.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Puts a ghost of the player's first troop wherever the tutorial hand taps.</summary>
public sealed class HandController
{
    private readonly HandModel _model;
    private readonly HandView _view;
    private readonly VillageController _village;

    public HandController(HandModel model, HandView view, VillageController village)
    {
        _model = model;
        _view = view;
        _village = village;
        view.ActionFrame += View_ActionFrame;
    }

    private void View_ActionFrame(object? sender, EventArgs args)
    {
        // With an empty deck, or no row for the unit's id, the tap places nothing.
        var level = _model.Village.LevelModel;
        if (level.Avatar.UnitDeck is [{ } first, ..]
            && level.Assets.Rows<CharacterData>().Find(first.Pkg.UnitId) is { } unit)
        {
            _village.PlaceHandCharacter(_view.Node.Position, unit.First);
        }
    }
}
