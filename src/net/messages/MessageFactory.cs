using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace KJGame.Net;

/// <summary>Turns a received id into an empty message of the right class.</summary>
public static class MessageFactory
{
    // The messages that a level builds or reads live with the game logic; the rest live here.
    private static readonly Dictionary<ushort, Type> s_classes =
        LoadFrom(typeof(CommandMessage).Assembly, typeof(MessageFactory).Assembly);

    /// <summary>Every registered id; 0 is the placeholder's.</summary>
    public static IReadOnlyCollection<ushort> Ids => s_classes.Keys;

    public static Message Create(ushort id) => TryCreate(id, out Message? message) ? message : new UnknownMessage { Id = id };

    public static bool TryCreate(ushort id, [NotNullWhen(true)] out Message? message)
    {
        message = s_classes.TryGetValue(id, out Type? type) ? Instantiate(type) : null;
        return message is not null;
    }

    /// <summary>Fails when two classes claim one id.</summary>
    private static Dictionary<ushort, Type> LoadFrom(params Assembly[] assemblies) => assemblies
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Message)) && !type.IsAbstract)
        .Where(type => type.GetCustomAttribute<MessageFactorySuppressAttribute>() is not { Suppress: true })
        .ToDictionary(type => Instantiate(type).Id);

    private static Message Instantiate(Type type) => (Message)Activator.CreateInstance(type)!;
}
