/*
 * Numbers that tell the action pools apart: an action reports its own through Kind, and taking or
 * copying one pops from the pool of that number. Keys must differ between classes, or a copy could
 * be written into an action of another class, and must stay below Count.
 */
namespace KJGame.Stage;

/// <summary>The pool keys of the action classes.</summary>
public static class ActionKind
{
    public const int Instant = 0;
    public const int CallFunc = 1;
    public const int CallFuncN = 2;
    public const int Interval = 6;
    public const int DelayTime = 11;
    public const int FadeIn = 12;
    public const int FadeOut = 13;
    public const int FadeTo = 14;
    public const int MoveBy = 17;
    public const int MoveTo = 18;
    public const int Parallel = 19;
    public const int RepeatForever = 21;
    public const int RotateBy = 25;
    public const int RotateTo = 26;
    public const int ScaleBy = 27;
    public const int ScaleTo = 28;
    public const int Sequence = 29;
    public const int TintTo = 33;
    public const int Ease = 34;
    public const int EaseBackIn = 35;
    public const int EaseBackOut = 36;
    public const int EaseRate = 37;
    /// <summary>
    /// What CCAction itself reports; a subclass that does not override Kind inherits its base's
    /// key.
    /// </summary>
    public const int Action = 38;
    public const int ZoomTo = 41;
    public const int ZoomBy = 42;
    public const int TintToExportSprite = 43;
    public const int FadeOutExportSprite = 44;

    /// <summary>How many keys there is room for.</summary>
    public const int Count = 64;
}
