using System.Runtime.CompilerServices;

namespace KJGame.Stage;

/// <summary>For the parts that a pooled object is given only after it is made.</summary>
public static class Binding
{
    /// <summary>The part, which must be there by now: <c>get => field.Bound();</c></summary>
    public static T Bound<T>(this T? part, [CallerMemberName] string name = "")
        where T : class =>
        part ?? throw new InvalidOperationException($"{name} needs a {typeof(T).Name}, and none is bound.");
}
