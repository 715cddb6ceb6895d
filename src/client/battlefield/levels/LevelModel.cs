namespace KJGame.Client.Battlefield;

/// <summary>
/// The attacker's or the defender's side of the battle field: a player, a village and their progress.
/// </summary>
public sealed class LevelModel : PkgModel<LevelPkg>
{
    private const string AttackedTutorialKey = "attacked:tut:npc:";

    public LevelModel(VeyraAssetManager assets, BattleFieldModel battleField, bool isAttacker)
    {
        Assets = assets;
        BattleField = battleField;
        AttackerRole = isAttacker;
        Avatar = new AvatarModel(this);
        Village = new VillageModel(this);
        Achievements = new AchievementsModel(this);
        Storylines = new StorylinesModel(this);
    }

    public VeyraAssetManager Assets { get; }

    public BattleFieldModel BattleField { get; }

    public AvatarModel Avatar { get; }

    public VillageModel Village { get; }

    public LevelBattleStatisticsModel BattleStatistics { get; } = new();

    public AchievementsModel Achievements { get; }

    public StorylinesModel Storylines { get; }

    /// <summary>The side that this model was made for; known before it is bound.</summary>
    public bool AttackerRole { get; }

    public bool IsAttacker => Pkg.AttackerRole;

    public bool IsNpc => Pkg.IsNpc;

    public NpcData? NpcData => IsNpc ? Assets.Data<NpcData>(Pkg.NpcDataId) : null;

    public bool IsTutorialNpc => NpcData is { Tutorial: true };

    /// <summary>Whether this tutorial village had been attacked before the present battle.</summary>
    public bool AttackedTutorialNpc { get; private set; }

    /// <summary>False only during the first attack on a tutorial village, which the player cannot leave.</summary>
    public bool IsNotTutorialNpcOrAttacked => !IsTutorialNpc || AttackedTutorialNpc;

    public void SetLevelPkg(LevelPkg pkg)
    {
        Pkg = pkg;
        Avatar.SetAvatarPkg(pkg.Avatar);
        Village.SetVillagePkg(pkg.Village);
        BattleStatistics.SetVillagePkg(pkg.BattleStatistics);
        Achievements.SetAchievementsPkg(pkg.Achievements);
        Storylines.SetStorylinesPkg(pkg.Storylines);
    }

    public void OnEnter()
    {
        Village.OnEnter();
        UpdateAttackedTutorialNpc();
    }

    public void OnExit()
    {
        Village.OnExit();
        AttackedTutorialNpc = false;
    }

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        Avatar.SimUpdate(ratio);
        Village.SimUpdate(ratio);
        BattleStatistics.SimUpdate(ratio);
        Achievements.SimUpdate(ratio);
        Storylines.SimUpdate(ratio);
    }

    public void Update(float dt) => Village.Update(dt);

    private void UpdateAttackedTutorialNpc()
    {
        if (!IsAttacker)
        {
            AttackedTutorialNpc = NpcData is { Tutorial: true } npc && !TutorialFlags.Claim(AttackedTutorialKey, npc);
        }
    }
}
