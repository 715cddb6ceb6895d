namespace KJGame.UI;

/// <summary>
/// The canned animations of overlays and icons. Each comes unstarted, for a player or the action manager.
/// </summary>
public static class ActionFactory
{
    private const float Overshoot = 1.15f;
    private const float PauseBetweenLoops = 2;

    /// <summary>Grows from nothing, a little too far, to a uniform scale.</summary>
    public static CCSequence CreatePopIn(Vector2 startScale) => CCSequence.GetInstance(
        CCScaleTo.GetInstance(0, 0),
        CCScaleTo.GetInstance(0.1275f, Overshoot * startScale.X),
        CCScaleTo.GetInstance(0.0225f, startScale.X));

    /// <inheritdoc cref="CreatePopIn(Vector2)"/>
    public static CCSequence CreatePopIn(Vector3 startScale) => CreatePopIn(startScale.XY());

    /// <summary>A flask that is tilted and set upright again.</summary>
    public static CCRepeatForever CreateResearchBarIcon()
    {
        var tilt = Turn(0.25f, 20);
        return CCRepeatForever.GetInstance(CCSequence.GetInstance(tilt, tilt.Reverse(), Wait(PauseBetweenLoops)));
    }

    /// <summary>A hammer that strikes twice.</summary>
    public static CCRepeatForever CreateConstructionBarIcon() => CCRepeatForever.GetInstance(CCSequence.GetInstance(
        Turn(0.0625f, -30), Turn(0.1875f, 30), Turn(0.0625f, -30), Turn(0.1875f, 30), Wait(PauseBetweenLoops)));

    /// <summary>A shovel that is lifted, driven in, levered and brought back.</summary>
    public static CCRepeatForever CreateClearingBarIcon(Vector2 startPos)
    {
        var dig = CCSequence.GetInstance(
            Move(0.225f, 0, 15), Wait(0.1f), Move(0.1125f, 0, -10), Wait(0.05f), Move(0.0625f, 0, -15), Wait(0.1f));
        var lever = CCParallel.GetInstance(
            CCSequence.GetInstance(Move(0.14f, 0, -16), Move(0.14f, -1.5f, -14.5f)),
            CCSequence.GetInstance(Turn(0.28f, -45), Turn(0.12f, 5), Wait(0.1f)));
        var back = CCParallel.GetInstance(Move(0.3f, 0, 0), Turn(0.3f, 40));
        return CCRepeatForever.GetInstance(CCSequence.GetInstance(Wait(PauseBetweenLoops), dig, lever, back));

        CCMoveTo Move(float seconds, float x, float y) =>
            CCMoveTo.GetInstance(seconds, startPos + new Vector2(x, y), localPosition: true);
    }

    /// <summary>Fans a context button out, a little too far, to its place.</summary>
    public static CCSequence CreateVillageObjectButtonSiblingPosition(Vector2 siblingLocalPosition) =>
        CCSequence.GetInstance(
            CCMoveTo.GetInstance(0.17f, Overshoot * siblingLocalPosition, localPosition: true),
            CCMoveTo.GetInstance(0.03f, siblingLocalPosition, localPosition: true));

    public static CCFadeIn CreateVillageObjectButtonFadeIn() => CCFadeIn.GetInstance(0.2f);

    /// <summary>Two bumps, after which the icon has the scale it started with.</summary>
    public static CCSequence CreateIconScaleActionUI()
    {
        var big = CCScaleBy.GetInstance(0.1f, Overshoot);
        var small = CCScaleBy.GetInstance(0.1f, 1.08f);
        return CCSequence.GetInstance(big, big.Reverse(), small, small.Reverse());
    }

    private static CCRotateBy Turn(float seconds, float degrees) => CCRotateBy.GetInstance(seconds, degrees);

    private static CCDelayTime Wait(float seconds) => CCDelayTime.GetInstance(seconds);
}
