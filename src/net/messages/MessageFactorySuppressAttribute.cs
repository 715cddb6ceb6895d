namespace KJGame.Net;

/// <summary>Keeps a message class out of the factory, so that its id arrives as unknown.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageFactorySuppressAttribute(bool suppress) : Attribute
{
    public bool Suppress { get; } = suppress;
}
