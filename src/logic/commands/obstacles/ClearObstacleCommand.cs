namespace KJGame.Logic.Commands;

/// <summary>Pays for clearing an obstacle and starts it. A tombstone may take its whole group along.</summary>
public sealed class ClearObstacleCommand : Command
{
    public const int ID = 507;

    private const string ClearGroupKey = "CLEAR_ALL_TOMBSTONES_AT_ONCE";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int ObstacleGameId { get; set; }

    protected override void Transfer(CommandWire wire) => ObstacleGameId = wire.Int32(ObstacleGameId);

    protected override void Apply(Level level)
    {
        var obstacle = level.RequireObject(ObstacleGameId).As<Obstacle>();
        ObstacleData data = obstacle.Data;
        DeductAndClear(level, obstacle);
        if (data.IsTombstone && level.Assets.Global(ClearGroupKey).BooleanValue)
        {
            ClearTombStones(level, data.TombGroup);
        }
    }

    private void DeductAndClear(Level level, Obstacle obstacle) =>
        level.Avatar.UseResourceIf(obstacle.Data.ClearResource, obstacle.Data.ClearCost)
            .Execute(obstacle.BeginClearing, Tick);

    /// <summary>Clears the rest of the group, up to the first tombstone that the player cannot pay for.</summary>
    private void ClearTombStones(Level level, int tombGroup)
    {
        foreach (VillageObject? standing in level.Village.GetObstacles())
        {
            // Cleared obstacles stay in the village until the server sweeps them away.
            if (standing is not Obstacle { Data.IsTombstone: true, IsClearing: false, IsCleared: false } tomb
                || tomb.Data.TombGroup != tombGroup)
            {
                continue;
            }

            if (!level.Avatar.HasResource(tomb.Data.ClearResource, tomb.Data.ClearCost))
            {
                return;
            }

            DeductAndClear(level, tomb);
        }
    }
}
