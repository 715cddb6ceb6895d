namespace KJGame.Logic.Model;

/// <summary>The mode in which a level is shown.</summary>
public enum LevelState
{
    Home = 0,
    PreAttack = 1,
    Attack = 2,
    Visit = 4,
    Editor = 5,
}
