namespace KJGame.Logic.Components;

/// <summary>Names of the stats and how they relate to each other.</summary>
public static class StatUtils
{
    public const int Count = (int)Stat.len;
    public const int AttackSpeedFrozen = -1;

    private static readonly string[] Names = Enum.GetNames<Stat>();

    public static string ToString(Stat stat) => Names[(int)stat];

    public static string ToString(int index) => Names[index];

    /// <summary>The stat that caps the given one, or <see cref="Stat.len"/> when nothing does.</summary>
    public static Stat MaxOf(Stat stat) => stat == Stat.Hitpoints_now ? Stat.Hitpoints_max : Stat.len;
}
