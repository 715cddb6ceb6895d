namespace KJGame.Client.Battlefield;

/// <summary>The idle effects.</summary>
public static class EffectPool
{
    private const int Capacity = BattleFieldEffects.EffectsInFullSwing;

    private static readonly StackPool<Effect> Effects = new(Capacity);
    private static readonly PoolHolder Holder = new("s_EffectViewPool", Capacity);

    public static int TotalCount => Effects.Count;

    public static void Push(Effect obj)
    {
        Holder.Park(obj);
        Effects.Push(obj);
    }

    public static Effect? Pop() => Effects.Pop();

    public static void Clear() => Effects.Clear();
}

/// <summary>The idle particle components of effects, by template name.</summary>
public static class ParticleSystemComponentPool
{
    private const int PoolArraySize = 2048;

    // The idle components of every template at once as a battle in full swing leaves them behind.
    private const int ExpectedIdle = 512;

    private static readonly NamedPool<ParticleSystemComponent> Components =
        new("s_ParticleSystemComponentPool", PoolArraySize, ExpectedIdle);

    public static void Push(string name, ParticleSystemComponent partSystem) => Components.Push(name, partSystem);

    public static ParticleSystemComponent? Pop(string name) => Components.Pop(name);

    /// <summary>The idle components of this template.</summary>
    public static int CountOf(string name) => Components.CountOf(name);

    /// <summary>Gives the pool of this template room for so many idle components.</summary>
    public static void MakeIdleRoom(string name, int count) => Components.MakeRoom(name, count);

    /// <summary>How many idle components of this template the pool holds without growing.</summary>
    public static int IdleRoomOf(string name) => Components.RoomOf(name);

    /// <summary>Gives every idle component's emitters room of their own for all the particles they can have.</summary>
    public static void KeepParticleRoom() => Components.ForEachIdle(static component => component.KeepParticleRoom());

    public static void Clear() => Components.Clear();
}

/// <summary>The idle trails of projectiles, by template name.</summary>
public static class ParticleSystemPool
{
    private const int PoolArraySize = 32;

    // The idle trails of every template at once as a battle in full swing leaves them behind.
    private const int ExpectedIdle = 64;

    private static readonly NamedPool<Emitter> Trails = new("s_ParticleSystemPool", PoolArraySize, ExpectedIdle);

    public static void Push(string name, Emitter partSystem) => Trails.Push(name, partSystem);

    public static Emitter? Pop(string name) => Trails.Pop(name);

    /// <summary>Gives every idle trail's emitters room of their own for all the particles they can have.</summary>
    public static void KeepParticleRoom() => Trails.ForEachIdle(static trail => trail.KeepRoom(withChildren: true));

    public static void Clear() => Trails.Clear();
}
