/*
 * Holds the stage of an attack and one child model for each part of its interface. OnEnter loads
 * the child models from the attacker's or the defender's level, Update and SimUpdate pass time on
 * to those that need it, and OnExit resets them for the next attack. State and ArmySpawn are
 * stored through Set, and AttackView listens for their changes to switch its panels and buttons.
 * Stars and Score are not stored here but read from the attacker's battle statistics.
 */
namespace KJGame.Client.Battle;

/// <summary>The state of an attack, and the models of its interface.</summary>
public sealed class AttackModel : GameModel
{
    /// <summary>
    /// Seconds before the end dialog opens; EndBattleDelaySeconds picks one of the two by the stars
    /// won.
    /// </summary>
    public const float EndBattleDialogVictoryDelay = 1;
    public const float EndBattleDialogDefeatDelay = 0.5f;

    public AttackModel(GameSceneModel scene)
        : base(scene)
    {
        PVPButtonModel = new(this);
        ExperienceLevelsModel = new(scene);
        EquippedArmy = new(this);
        AtkTrophyWinLoseMaxModel = new(scene);
        VillageRestModel = new(scene.BattleField.Attacker, this);
        DefAvatarName = new(scene);
        DefAvatarSeasonBadge = new(scene);
        HintTextModel = new(this);
        StepStateInterpolator = new();
        AvatarResourceBars = new(scene, ResourceNames.Gold, ResourceNames.Stones);
    }

    /// <summary>
    /// Other classes set this too: NextPvpButtonController moves it from PreAttack to
    /// SearchingForOpponent once a new search is accepted.
    /// </summary>
    public AttackState State { get; set => Set(ref field, value); }

    /// <summary>Whether anything has been deployed in this attack.</summary>
    public bool ArmySpawn { get; set => Set(ref field, value); }

    public NextPvpButtonModel PVPButtonModel { get; }

    public ExperienceLevelsModel ExperienceLevelsModel { get; }

    public EquippedArmyAttackModel EquippedArmy { get; }

    public AtkTrophyWinLoseMaxModel AtkTrophyWinLoseMaxModel { get; }

    public VillageRestModel VillageRestModel { get; }

    public AvatarNameModel DefAvatarName { get; }

    public AvatarSeasonBadgeModel DefAvatarSeasonBadge { get; }

    public AttackHintModel HintTextModel { get; }

    public StepStateInterpolatorModel StepStateInterpolator { get; }

    public AvatarResourceBarCollectionModel AvatarResourceBars { get; }

    /// <summary>
    /// Looked up on each read, so Stars, Score and the button rules follow the level that the
    /// battlefield holds at that moment.
    /// </summary>
    public LevelModel Attacker => BattleFieldModel.Attacker;

    public LevelModel Defender => BattleFieldModel.Defender;

    /// <summary>
    /// A change of stars or score raises nothing on this model; a listener has to subscribe to
    /// BattleStatistics itself, as AttackView does.
    /// </summary>
    public int Stars => Attacker.BattleStatistics.Pkg.Stars;

    public int Score => Attacker.BattleStatistics.Pkg.Score;

    /// <summary>The battle is over; the end dialog is on its way, or open.</summary>
    public bool HasEnded => State is AttackState.PostAttack or AttackState.PostAttackWithEndBattle;

    /// <summary>
    /// With 0 stars the attack counts as lost and the delay is 0.5 seconds; from 1 star on it is 1
    /// second.
    /// </summary>
    public float EndBattleDelaySeconds => Stars < 1 ? EndBattleDialogDefeatDelay : EndBattleDialogVictoryDelay;

    public string SurrenderButtonText => Scene.Locales.GetTextTID("TID_BUTTON_SURRENDER");

    public string ReturnHomeButtonText => Scene.Locales.GetTextTID("TID_BUTTON_HOME");

    public string OverallDamageText => Scene.Locales.GetTextTID("TID_OVERALL_DAMAGE");

    /// <summary>The tutorial's first attack has to be fought to its end.</summary>
    public bool ReturnHomeButtonActive => Defender.IsNotTutorialNpcOrAttacked;

    /// <summary>
    /// Same rule as ReturnHomeButtonActive. AttackView adds ArmySpawn to tell the two buttons
    /// apart.
    /// </summary>
    public bool EndBattleButtonActive => Defender.IsNotTutorialNpcOrAttacked;

    /// <summary>The campaign moves no trophies.</summary>
    public bool AtkTrophiesWinLoseViewActive => !Defender.IsNpc;

    /// <summary>
    /// Each child gets its level before its own OnEnter, because that is where figures are worked
    /// out: NextPvpButtonModel, for one, computes its cost from its level there.
    /// </summary>
    public override void OnEnter()
    {
        PVPButtonModel.InitFromLevel(Attacker);
        PVPButtonModel.OnEnter();
        EquippedArmy.LoadFromAvatar(Attacker.Avatar);
        AvatarResourceBars.InitFromLevel(Attacker);
        AvatarResourceBars.OnEnter();
        ExperienceLevelsModel.InitFromLevel(Defender);
        ExperienceLevelsModel.OnEnter();
        AtkTrophyWinLoseMaxModel.InitFromLevel(Defender);
        AtkTrophyWinLoseMaxModel.OnEnter();
        DefAvatarName.InitFromLevel(Defender);
        DefAvatarName.OnEnter();
        HintTextModel.SetActiveInternal(true);
        HintTextModel.UpdateHintText();
        DefAvatarSeasonBadge.SetBadgeData(Defender.Avatar.PreviousSeason);
    }

    public override void OnExit()
    {
        // The next attack starts afresh, and the views, which are left too, need not hear of it.
        IsPropertyChangedEnabled = false;
        State = AttackState.PreAttack;
        ArmySpawn = false;
        // Back on before the children are reset; left off, it would keep the next attack's changes
        // of State and ArmySpawn from reaching the view.
        IsPropertyChangedEnabled = true;
        EquippedArmy.Reset();
        PVPButtonModel.OnExit();
        AvatarResourceBars.OnExit();
        ExperienceLevelsModel.OnExit();
        AtkTrophyWinLoseMaxModel.OnExit();
        DefAvatarName.OnExit();
        VillageRestModel.OnExit();
        HintTextModel.HintText = null;
        HintTextModel.SetActiveInternal(false);
        DefAvatarSeasonBadge.OnExit();
    }

    public override void Update(float dt)
    {
        AvatarResourceBars.Update(dt);
        VillageRestModel.Update(dt);
    }

    public override void SimUpdate(float ratio) => EquippedArmy.SimUpdate(ratio);
}
