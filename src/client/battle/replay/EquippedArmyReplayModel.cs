namespace KJGame.Client.Battle;

/// <summary>
/// The attacker's army in a replay: the slots of the deploy bar, which follow the attacker as the stored deploys
/// are fought again.
/// </summary>
public sealed class EquippedArmyReplayModel
{
    public EquippedArmyReplayModel(ReplayModel replayModel)
    {
        ReplayModel = replayModel ?? throw new ArgumentNullException("AttackModel");
        EquippedEntry = new(replayModel.Scene, "TID_AVAILABLE_FOR_DEPLOY");
    }

    public ReplayModel ReplayModel { get; }

    public EquippedAttackEntryModel EquippedEntry { get; }

    public void LoadFromAvatar(AvatarModel avatarModel) => EquippedEntry.LoadFromAvatar(avatarModel);

    public void SimUpdate(float ratio) => EquippedEntry.SimUpdate(ratio);

    public void Reset() => EquippedEntry.Reset();
}
