/*
 * Joins a village's model and view and builds the tutorial hand's controller from their hand
 * parts. PlaceHandCharacter needs only the model: it gets a character from HandCharacterModel for
 * the given data and places it.
 */
namespace KJGame.Client.Battlefield;

/// <summary>A village, as the modes and the tutorial hand reach it.</summary>
public sealed class VillageController
{
    public VillageController(VillageModel model, VillageView view, LevelController level)
    {
        Model = model;
        View = view;
        Level = level;
        Hand = new HandController(model.Hand, view.Hand, this);
    }

    public VillageModel Model { get; }

    public VillageView View { get; }

    public LevelController Level { get; }

    public HandController Hand { get; }

    public void PlaceHandCharacter(Vector3 position, CharacterData data) =>
        HandCharacterModel.GetInstance(Model, data).Place(position);
}
