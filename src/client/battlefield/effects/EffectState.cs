namespace KJGame.Client.Battlefield;

/// <summary>Where an effect, or one of its components, is in its life.</summary>
public enum EffectState
{
    /// <summary>Idle in its pool.</summary>
    Reset = 0,
    Running = 1,
    Completed = 2,
}
