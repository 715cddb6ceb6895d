namespace KJGame.Logic.Model;

/// <summary>The kinds of village object. A kind is a row of the object table and part of every game id.</summary>
public static class VillageObjectKind
{
    public const int Building = 0;
    public const int Character = 1;
    public const int Projectile = 2;
    public const int Obstacle = 3;
    public const int Trap = 4;
    public const int Spell = 5;
    public const int Decoration = 6;
    public const int Hero = 7;
}
