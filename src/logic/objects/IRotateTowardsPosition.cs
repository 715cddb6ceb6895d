namespace KJGame.Logic.Objects;

/// <summary>Something that takes aim by turning a few degrees at a time.</summary>
public interface IRotateTowardsPosition
{
    /// <summary>Turns one step and returns whether it now faces the target.</summary>
    bool RotateFacingTowardPosition(FixVec2 target);
}
