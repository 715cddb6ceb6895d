namespace KJGame.Stage;

/// <summary>Random text for keys that last one run.</summary>
public static class InternalUtils
{
    /// <summary>That many random upper-case hexadecimal digits.</summary>
    public static string GetRandomHexNumber(int digits) => Random.Shared.GetHexString(digits);
}
