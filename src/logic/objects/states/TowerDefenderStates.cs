namespace KJGame.Logic.Objects;

/// <summary>A tower defender that has not been put on its tower yet.</summary>
public sealed class TowerDefender_Spawning : KJState<Character>
{
    public static TowerDefender_Spawning Instance { get; } = new();

    public override void OnAlive(Character entity) => entity.FSM.ChangeState(TowerDefender_Idle.Instance);
}

/// <summary>A defender standing on its tower. The tower aims it and starts its attacks.</summary>
public sealed class TowerDefender_Idle : KJState<Character>
{
    public static TowerDefender_Idle Instance { get; } = new();

    public override void Enter(Character entity) => entity.PlayIdle();
}
