namespace KJGame.App;

/// <summary>The attackers with which the level editor tests its villages.</summary>
public interface IAttackInfoManager
{
    AttackInfo? GetAttackerInfo(string fileName);

    /// <summary>Says whether the set-up was written.</summary>
    bool SaveAttackerInfo(AttackInfo attackInfo);
}
