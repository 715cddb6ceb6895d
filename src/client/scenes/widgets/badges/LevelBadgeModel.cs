namespace KJGame.Client.Scenes;

/// <summary>A badge that is computed from the player's own level.</summary>
public abstract class LevelBadgeModel(VeyraAssetManager assets) : BadgeModel(assets)
{
    protected LevelModel Level { get => field.Bound(); private set; }

    protected AvatarPkg Avatar => Level.Avatar.Pkg;

    public void InitFromLevel(LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(LevelModel));
        Level = level;
    }
}
