namespace KJGame.Logic.Snapshots;

/// <summary>Room for a tick's debug drawing. It is never interpolated and adds nothing to the checksum.</summary>
public sealed class DebugPkg : Pkg
{
    public const int PkgID = 63;

    private const int Capacity = 128;

    public override int PkgId => PkgID;

    public DebugLinePkg?[] Lines { get; set; } = new DebugLinePkg?[Capacity];

    public DebugTextPkg?[] Text { get; set; } = new DebugTextPkg?[Capacity];

    public override void WritePkg(PkgWriter writer)
    {
    }
}

/// <summary>What debug lines and texts have in common.</summary>
public abstract class DebugShapePkg : Pkg
{
    public Color4 Color { get; set; }

    public DateTime Expires { get; set; }

    public bool GameView { get; set; }

    public bool GuizmosView { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
    }
}

/// <summary>The snapshot of a debug line.</summary>
public sealed class DebugLinePkg : DebugShapePkg
{
    public const int PkgID = 64;

    public override int PkgId => PkgID;

    public Vec2 Start { get; set; }

    public Vec2 End { get; set; }
}

/// <summary>The snapshot of a debug text.</summary>
public sealed class DebugTextPkg : DebugShapePkg
{
    public const int PkgID = 65;

    public override int PkgId => PkgID;

    public Vec2 Pos { get; set; }

    public string? Text { get; set; }
}
