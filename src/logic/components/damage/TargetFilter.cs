namespace KJGame.Logic.Components;

/// <summary>Which objects a blow with given air and ground flags can hit.</summary>
public static class TargetFilter
{
    /// <summary>A blow with one flag reaches that height alone; with both or neither it reaches everything.</summary>
    public static bool Reaches(bool isFlying, bool air, bool ground) => isFlying == air || isFlying != ground;

    public static bool Passes(VillageObject target, bool air, bool ground) =>
        !target.IgnoreMeInBattle && Reaches(target.IsFlying, air, ground);
}
