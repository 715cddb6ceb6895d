namespace KJGame.Logic.Commands;

/// <summary>The wire form of a list of commands: a count, then each command's id and fields.</summary>
public static class CommandListExt
{
    public static void WriteCommandCollection(this MessageWriter writer, IEnumerable<Command?>? cmds)
    {
        List<Command> commands =
            [.. (cmds ?? []).Select(command => command ?? throw new NullReferenceException("Command was null"))];
        writer.Write(commands.Count);
        foreach (Command command in commands)
        {
            writer.Write(command.Id);
            command.WriteCommand(writer);
        }
    }

    /// <summary>Reads new, unpooled commands; null for a count below 1.</summary>
    public static Command[]? ReadCommandCollection(this MessageReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 1)
        {
            return null;
        }

        // The count is not trusted with an allocation: the list grows only as commands really arrive.
        List<Command> commands = [];
        while (commands.Count < count)
        {
            Command command = CommandFactory.Create(reader.ReadInt32());
            command.ReadCommand(reader);
            commands.Add(command);
        }

        return [.. commands];
    }
}
