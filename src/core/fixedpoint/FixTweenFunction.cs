namespace KJGame.Core;

/// <summary>Easing curves in fixed point, over a time from 0 to 1.</summary>
public static class FixTweenFunction
{
    public static Fix quintEaseOut(Fix time)
    {
        Fix u = time - 1;
        return u * u * u * u * u + 1;
    }
}
