namespace KJGame.App;

/// <summary>The attacker that belongs to one level file.</summary>
public sealed class AttackInfo
{
    public string? DefenderFileName { get; set; }

    /// <summary>Only its avatar is used.</summary>
    public required Level Attacker { get; set; }
}
