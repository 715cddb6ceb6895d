using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace KJGame.Logic.Commands;

/// <summary>Makes commands from their wire ids. Every concrete command class of this assembly is registered.</summary>
public static class CommandFactory
{
    // ToDictionary refuses two classes with the same id.
    private static readonly Dictionary<int, Type> s_commandDictionary = typeof(Command).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Command)) && !type.IsAbstract)
        .Where(type => type.GetCustomAttribute<CommandFactorySuppressAttribute>() is not { Suppress: true })
        .ToDictionary(type => Instantiate(type).Id);

    public static IReadOnlyCollection<int> Ids => s_commandDictionary.Keys;

    public static Command Create(int id) =>
        TryCreate(id, out Command? command)
            ? command
            : throw new NotSupportedException($"Command with ID: {id} does not exists or is not implemented.");

    public static bool TryCreate(int id, [NotNullWhen(true)] out Command? command)
    {
        command = s_commandDictionary.TryGetValue(id, out Type? type) ? Instantiate(type) : null;
        return command is not null;
    }

    private static Command Instantiate(Type type) =>
        Activator.CreateInstance(type) as Command ?? throw new CommandException($"{type.Name} is not a command.");
}

/// <summary>Keeps a command class out of the <see cref="CommandFactory"/>, and so off the wire.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CommandFactorySuppressAttribute(bool suppress) : Attribute
{
    public bool Suppress { get; } = suppress;
}
