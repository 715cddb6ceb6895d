namespace KJGame.Data;

/// <summary>How a projectile bounces on to further targets.</summary>
/// <param name="Bounces">How many times it bounces.</param>
/// <param name="Mult">Percent by which the damage changes at each bounce.</param>
/// <param name="Radius">How far from the last target the next may be, in world units.</param>
/// <param name="Angle">The largest turn towards the next target; 0 takes the nearest one instead.</param>
public record struct ProjectileBounceInfo(int Bounces, int Mult, int Radius, int Angle);
