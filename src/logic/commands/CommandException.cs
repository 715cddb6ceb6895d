namespace KJGame.Logic.Commands;

/// <summary>A command could not be read.</summary>
public class CommandException : Exception
{
    public CommandException(Command? command = null) => CommandInstance = command;

    public CommandException(string message, Command? command = null)
        : base(message) => CommandInstance = command;

    public CommandException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public Command? CommandInstance { get; }
}

/// <summary>The wire held a count or an id that no command can have.</summary>
public sealed class InvalidCommandException : CommandException
{
    public InvalidCommandException(Command? command = null)
        : base(command)
    {
    }

    public InvalidCommandException(string message, Command? command = null)
        : base(message, command)
    {
    }

    public InvalidCommandException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
