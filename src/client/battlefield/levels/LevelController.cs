/*
 * Joins the model and view of one side, builds the village's controller from their village parts,
 * and answers questions about the side from the model.
 */
namespace KJGame.Client.Battlefield;

/// <summary>One side of the battle field, as the modes reach it.</summary>
public sealed class LevelController
{
    public LevelController(LevelModel model, LevelView view, BattleFieldController battleField)
    {
        Model = model;
        View = view;
        BattleField = battleField;
        // Made last, because it receives this controller, whose other properties are set by then.
        Village = new VillageController(model.Village, view.VillageView, this);
    }

    public LevelModel Model { get; }

    public LevelView View { get; }

    public BattleFieldController BattleField { get; }

    public VillageController Village { get; }

    public int NpcDataId => Model.Pkg.NpcDataId;

    public bool IsNpc => Model.IsNpc;

    public bool IsAttacker => Model.IsAttacker;
}
