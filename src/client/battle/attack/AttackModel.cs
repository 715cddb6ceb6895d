namespace KJGame.Client.Battle;

/// <summary>The state of an attack, and the models of its interface.</summary>
public sealed class AttackModel : GameModel
{
    public const float EndBattleDialogVictoryDelay = 1;
    public const float EndBattleDialogDefeatDelay = 0.5f;

    public AttackModel(GameSceneModel scene)
        : base(scene)
    {
        PVPButtonModel = new(scene);
        ExperienceLevelsModel = new(scene);
        EquippedArmy = new(scene);
        AtkTrophyWinLoseMaxModel = new(scene);
        VillageRestModel = new(scene.BattleField.Attacker, this);
        DefAvatarName = new(scene);
        DefAvatarSeasonBadge = new(scene);
        HintTextModel = new(scene);
        AvatarResourceBars = new(scene, ResourceNames.Gold, ResourceNames.Stones);
    }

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

    public AvatarResourceBarCollectionModel AvatarResourceBars { get; }

    public LevelModel Attacker => BattleFieldModel.Attacker;

    public LevelModel Defender => BattleFieldModel.Defender;

    public int Stars => Attacker.BattleStatistics.Pkg.Stars;

    public int Score => Attacker.BattleStatistics.Pkg.Score;

    public bool HasEnded => State is AttackState.PostAttack or AttackState.PostAttackWithEndBattle;

    public float EndBattleDelaySeconds => Stars < 1 ? EndBattleDialogDefeatDelay : EndBattleDialogVictoryDelay;

    /// <summary>The tutorial's first attack has to be fought to its end.</summary>
    public bool CanLeave => Defender.IsNotTutorialNpcOrAttacked;

    private (WidgetModel Widget, LevelModel Level)[] Widgets =>
    [
        (PVPButtonModel, Attacker),
        (AvatarResourceBars, Attacker),
        (HintTextModel, Attacker),
        (ExperienceLevelsModel, Defender),
        (AtkTrophyWinLoseMaxModel, Defender),
        (DefAvatarName, Defender),
    ];

    public override void OnEnter()
    {
        EquippedArmy.LoadFromAvatar(Attacker.Avatar);
        foreach (var (widget, level) in Widgets)
        {
            widget.InitFromLevel(level);
            widget.OnEnter();
        }

        DefAvatarSeasonBadge.SetBadgeData(Defender.Avatar.PreviousSeason);
    }

    public override void OnExit()
    {
        State = AttackState.PreAttack;
        ArmySpawn = false;
        EquippedArmy.Reset();
        Array.ForEach(Widgets, static pair => pair.Widget.OnExit());
        VillageRestModel.OnExit();
        DefAvatarSeasonBadge.OnExit();
    }

    public override void Update(float dt)
    {
        AvatarResourceBars.Update(dt);
        VillageRestModel.Update(dt);
    }

    public override void SimUpdate(float ratio) => EquippedArmy.SimUpdate(ratio);
}
