namespace KJGame.App;

/// <summary>Tries something several times, sleeping on the calling thread in between.</summary>
public static class Retry
{
    /// <inheritdoc cref="Do{T}"/>
    public static void Do(Action action, TimeSpan retryInterval, int maxAttemptCount) => Do(
        () =>
        {
            action();
            return true;
        },
        retryInterval,
        maxAttemptCount);

    /// <exception cref="AggregateException">Every attempt failed; it holds their failures in order.</exception>
    public static T Do<T>(Func<T> action, TimeSpan retryInterval, int maxAttemptCount)
    {
        var failures = new List<Exception>();
        for (var attempt = 0; attempt < maxAttemptCount; attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(retryInterval);
            }

            try
            {
                return action();
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        }

        throw new AggregateException(failures);
    }
}
