namespace KJGame.App;

/// <summary>Answers questions about the pointers.</summary>
public sealed class InputController
{
    public int TouchCount => Controls.TouchCount;

    /// <summary>An index for a pointer: the mouse's ids -1, -2, ... become 0, 1, ...</summary>
    public static int PositivePointerId(int pointerId) => pointerId < 0 ? ~pointerId : pointerId;
}
