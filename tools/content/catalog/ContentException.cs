namespace KJGame.Content;

/// <summary>A mistake in the content. The build prints the message, without a stack trace, and fails.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>
    /// The mistakes behind a failure, which parallel work may have gathered; none if it holds a real fault.
    /// </summary>
    internal static List<ContentException> AllIn(Exception failure)
    {
        var causes = new AggregateException(failure).Flatten().InnerExceptions;
        return causes.All(cause => cause is ContentException) ? [.. causes.Cast<ContentException>()] : [];
    }
}
