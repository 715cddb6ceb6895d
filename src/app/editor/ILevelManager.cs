namespace KJGame.App;

/// <summary>The level editor's village files.</summary>
public interface ILevelManager
{
    Level GetLevel(string fileName);

    /// <summary>The content paths of the level files.</summary>
    string[] GetLevelFiles();

    /// <summary>A level with everything that a castle level, counted from 0, allows.</summary>
    Level NewLevelTownhallMax(int townhallLevel);

    Level NewEmptyLevel(bool isNpc);

    /// <summary>Says whether the level was written.</summary>
    bool SaveLevel(string name, Level level);
}
