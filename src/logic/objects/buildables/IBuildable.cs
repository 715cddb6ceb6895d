namespace KJGame.Logic.Objects;

/// <summary>A building, trap or decoration, for callers that do not care which.</summary>
public interface IBuildable : IPlaceable
{
    /// <summary>Counts from 0; -1 until the first construction ends.</summary>
    int UpgradeLevel { get; }

    bool IsConstructing { get; }

    /// <summary>There is a next level, and the castle and the player's experience allow it.</summary>
    bool IsUpgradeable { get; }

    /// <summary>The whole seconds left of the running construction.</summary>
    int ConstructionDuration { get; }

    int NextUpgradeBuildCost { get; }

    string NextUpgradeBuildResource { get; }

    byte RotateCount { get; set; }

    int GetSpeedUpBuildCost();

    void UpdateIsUpgradable();

    void UpdateHasResourcesToUpgrade();

    /// <summary>Puts a builder to work on the next level. The caller takes the price.</summary>
    void BeginConstruction(int ctick);

    /// <summary>Gives up an upgrade for a part of its price.</summary>
    void CancelConstruction(int ctick);

    /// <summary>Finishes the running construction for gems.</summary>
    void SpeedUpConstruction(int ctick);

    void FinishConstruction(int ctick);
}
