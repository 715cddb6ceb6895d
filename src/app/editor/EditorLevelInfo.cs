namespace KJGame.App;

/// <summary>The level that the editor is working on.</summary>
public sealed class EditorLevelInfo
{
    public bool IsNamed { get; set; }

    public string? FileName { get; set; }

    public Level? Defender { get; set; }

    public bool HasAttackInfo { get; set; }

    public AttackInfo? AttackInfo { get; set; }
}
