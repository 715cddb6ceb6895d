/*
 * Posts a message when the rest model reports a change, and passes the model's state and texts on
 * to other controllers.
 */
namespace KJGame.Client.Scenes;

/// <summary>Announces the village's rest, and explains why no attack can start.</summary>
public sealed class VillageRestController
{
    private readonly VillageRestModel _model;
    private readonly GameController _mode;

    public VillageRestController(VillageRestModel model, GameController mode)
    {
        _model = model;
        _mode = mode;
        // The handler does not look at which property changed, so another notifying property in
        // the model would post this message too.
        model.PropertyChanged += (_, _) => mode.MsgController.PositiveMsg(model.VillageRestStartedMessage);
    }

    public bool VillageRestStarted => _model.VillageRestStarted;

    public int VillageRestDurationSeconds => _model.VillageRestDurationSeconds;

    public string VillageRestTitle => _model.VillageRestTitle;

    public string VillageRestDescription => _model.VillageRestDescription;

    public void PrintVillageRestAttackDisabledMessage() =>
        _mode.MsgController.PositiveMsg(_model.VillageRestAttackDisabledMessage);
}
