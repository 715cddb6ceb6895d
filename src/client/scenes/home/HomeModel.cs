/*
 * Joins the models of the standard interface and of the village's rest, and passes the mode's
 * calls on to them. The standard models are entered and left with the mode, but updated and
 * simulated only in normal mode.
 */
namespace KJGame.Client.Scenes;

/// <summary>The model of the mode in which the player plays the own village.</summary>
public sealed class HomeModel : BuildableModel
{
    public HomeModel(GameSceneModel scene)
        : base(scene)
    {
        Standard = new HomeStandardModel(this);
        VillageRest = new VillageRestModel(BattleFieldModel.Defender, this);
    }

    public override bool HasBuildableEditor => true;

    public HomeStandardModel Standard { get; }

    public VillageRestModel VillageRest { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        Standard.OnEnter();
    }

    public override void OnExit()
    {
        Standard.OnExit();
        VillageRest.OnExit();
    }

    public override void Update(float dt)
    {
        if (IsNormalMode)
        {
            Standard.Update(dt);
        }

        // Stands outside the test above, so the rest goes on while the layout is being edited.
        VillageRest.Update(dt);
    }

    public override void SimUpdate(float ratio)
    {
        if (IsNormalMode)
        {
            Standard.SimUpdate(ratio);
        }
    }
}
