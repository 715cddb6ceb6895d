namespace KJGame.Client.Battle;

/// <summary>The kinds of army slot, in the order in which every bar shows them.</summary>
public static class ArmyKind
{
    public const int Character = 0;
    public const int Beast = 1;
    public const int Spell = 2;
    public const int Hero = 3;
}

/// <summary>A slot, or the view or controller of one, that belongs to an <see cref="ArmyKind"/>.</summary>
public interface IArmyKind
{
    int KindId { get; }
}
