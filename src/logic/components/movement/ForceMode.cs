namespace KJGame.Logic.Components;

/// <summary>How a force acts on a unit. Steering knows only <see cref="Impulse"/>.</summary>
public enum ForceMode
{
    Force = 0,
    Acceleration = 1,
    Impulse = 2,
    VelocityChange = 3,
}
