namespace KJGame.Logic.Objects;

/// <summary>What components may ask of any character or hero.</summary>
public interface IUnit
{
    bool IsJumping { get; }

    int FoodCost { get; }

    StatsComponent StatsComp { get; }

    AnimationComponent AnimationComp { get; }

    /// <summary>The game id of the object that spawned the unit, or 0.</summary>
    int ParentId { get; set; }

    /// <summary>The game id of the object that receives the unit's messages in its place, or 0.</summary>
    int PossessedOwnerId { get; set; }

    /// <summary>The id of the telegram that will end the unit's life, or 0.</summary>
    int KillTelegramId { get; }

    /// <summary>The delay of the last <see cref="Kill"/> in milliseconds.</summary>
    int KillDelay { get; }

    bool HasLOSto(FixVec2 position);

    void Face(FixVec2 target);

    /// <summary>Ends the unit's life after a delay, in place of any earlier such order.</summary>
    void Kill(int delayMS);

    void RemoveKillDelay();
}
