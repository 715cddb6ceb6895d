namespace KJGame.Logic.Model;

/// <summary>A level that its battle field has not ticked yet.</summary>
public sealed class Level_Idle : KJState<Level>
{
    public static Level_Idle Instance { get; } = new();
}

/// <summary>A level at peace: at home, visited, or being scouted.</summary>
public sealed class Level_Home : KJState<Level>
{
    public static Level_Home Instance { get; } = new();
}

/// <summary>A level in the level editor.</summary>
public sealed class Level_Editor : KJState<Level>
{
    public static Level_Editor Instance { get; } = new();
}

/// <summary>The attacker's level while the battle runs.</summary>
public sealed class Level_Attacking : KJState<Level>
{
    public static Level_Attacking Instance { get; } = new();
}

/// <summary>The defender's level while the battle runs.</summary>
public sealed class Level_Defending : KJState<Level>
{
    public static Level_Defending Instance { get; } = new();

    public override void Enter(Level level) => level.Village.Villagers.RushHome();
}
