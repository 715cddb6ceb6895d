using System.Diagnostics.CodeAnalysis;

namespace KJGame.Logic.Commands;

/// <summary>Where a command's tick stands among its fields on the wire.</summary>
public enum TickPlace
{
    Last,
    First,
    NotCarried,
}

/// <summary>One change of a level's state, asked for by the player, pushed by the server or replayed.</summary>
public abstract class Command
{
    /// <summary>The embedding depth at which a read is refused.</summary>
    public const int MaxEmbeddedDepth = 10;

    /// <summary>The type id that precedes the command on the wire.</summary>
    public abstract int Id { get; }

    /// <summary>The tick at which the command runs; the scheduler stamps it.</summary>
    public int Tick { get; set; }

    /// <summary>How many carriers enclosed the command when it was read.</summary>
    public int Depth { get; set; }

    protected virtual TickPlace TickPlace => TickPlace.Last;

    /// <summary>Whether the command works on the level's village, which must then be there.</summary>
    protected virtual bool WorksOnVillage => false;

    /// <summary>Takes a blank command from the pool, or makes one.</summary>
    public static TCommand GetInstance<TCommand>()
        where TCommand : Command, new() =>
        (TCommand?)CommandPool.Pop(typeof(TCommand)) ?? new TCommand();

    public void ReadCommand(MessageReader reader)
    {
        ThrowIfReaderNull(reader);
        TransferAll(new CommandWire(reader));
    }

    public void WriteCommand(MessageWriter writer)
    {
        ThrowIfWriterNull(writer);
        TransferAll(new CommandWire(writer));
    }

    /// <summary>Carries the command out on the level of the player who issued it, or throws to refuse it.</summary>
    public void Execute(Level level)
    {
        ThrowIfLevelNull(level);
        if (WorksOnVillage)
        {
            ThrowIfLevelVillageNull(level);
        }

        Apply(level);
    }

    /// <summary>Blanks every field, so that a pooled command is as good as a new one.</summary>
    public virtual void ResetCommand()
    {
        Transfer(CommandWire.Blank);
        Tick = 0;
        Depth = 0;
    }

    public virtual void PushToPool() => CommandPool.Push(this);

    /// <summary>A copy of all that the wire carries, to schedule in place of a command that must be kept.</summary>
    public Command Clone()
    {
        var stream = new MemoryStream();
        using var writer = new MessageWriter(stream);
        WriteCommand(writer);
        using var reader = new MessageReader(new MemoryStream(stream.ToArray()));
        Command copy = CommandFactory.Create(Id);
        copy.ReadCommand(reader);
        copy.Tick = Tick;
        return copy;
    }

    public override string ToString() => GetType().Name;

    /// <summary>Passes each field but the tick through the wire, in order: <c>X = wire.Int32(X)</c>.</summary>
    protected virtual void Transfer(CommandWire wire)
    {
    }

    /// <summary>The command's effect. It checks its values before it changes anything.</summary>
    protected virtual void Apply(Level level)
    {
    }

    protected static void ThrowIfReaderNull([NotNull] MessageReader? reader) =>
        ArgumentNullException.ThrowIfNull(reader, nameof(MessageReader));

    protected static void ThrowIfWriterNull([NotNull] MessageWriter? writer) =>
        ArgumentNullException.ThrowIfNull(writer, nameof(MessageWriter));

    protected static void ThrowIfLevelNull([NotNull] Level? level) =>
        ArgumentNullException.ThrowIfNull(level, "Level is NULL");

    protected static void ThrowIfLevelVillageNull(Level level)
    {
        if (!level.HasVillage)
        {
            throw new ArgumentNullException("Village is NULL");
        }
    }

    protected void ThrowIfNegative(int value, string name)
    {
        if (value < 0)
        {
            throw new InvalidOperationException($"{this}: {name} cannot be negative. Read: '{value}'");
        }
    }

    private void TransferAll(CommandWire wire)
    {
        if (TickPlace == TickPlace.First)
        {
            Tick = wire.Int32(Tick);
        }

        Transfer(wire);
        if (TickPlace == TickPlace.Last)
        {
            Tick = wire.Int32(Tick);
        }
    }
}
