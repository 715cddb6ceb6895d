/*
 * Builds the actions that make a selected sprite hop, pulse and darken in a loop, and starts or
 * stops them on a WorldSprite. Movement runs on the sprite's node and the tint on the sprite
 * itself, so stopping has to address both targets. VillageObjectView uses only the two Create
 * methods, and tags the actions so that it can remove them by tag.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The hop, pulse and throbbing tint of something selected.</summary>
public static class LogicViewUtils
{
    private const float BounceSeconds = 0.1f;
    private const float HopHeight = 0.08f;
    private const float PulseScale = 1.08f;
    private const float TintSeconds = 0.7f;

    private static readonly Color Dark = new(0.2f, 0.2f, 0.2f);

    public static void UpdateSelectedAnimation(CCActionManager actionManager, WorldSprite target, bool selected)
    {
        if (selected)
        {
            AddSelectedAnimation(actionManager, target);
        }
        else
        {
            RemoveSelectedAnimation(actionManager, target);
        }
    }

    public static void AddSelectedAnimation(CCActionManager actionManager, WorldSprite target)
    {
        // The bounce plays once, 0.1 s out and 0.1 s back; the throb runs until it is removed.
        actionManager.AddAction(CreateBounce(), target.Node);
        actionManager.AddAction(CreateThrob(CCTintTo.GetInstance), target);
    }

    public static void RemoveSelectedAnimation(CCActionManager actionManager, WorldSprite target) =>
        RemoveSelectedAnimation(actionManager, target, Vector2.Zero, Vector2.One, Color.White);

    public static void RemoveSelectedAnimation(
        CCActionManager actionManager, WorldSprite target, Vector2 localPosition, Vector2 scale, Color color)
    {
        // This ends every action on both targets, not just the selection's. An action stopped
        // halfway leaves its values there, so the resting ones are written afterwards.
        actionManager.RemoveAllActionsFromTarget(target.Node);
        actionManager.RemoveAllActionsFromTarget(target);
        target.Node.LocalPosition = localPosition.WithZ();
        target.Node.LocalScale = scale.WithZ(1);
        target.Color = color;
    }

    /// <summary>
    /// The hop and the pulse. The hop is local, so that it stays with an object that is dragged at once.
    /// </summary>
    internal static CCAction CreateBounce() =>
        CCParallel.GetInstance(
            ThereAndBack(CCMoveBy.GetInstance(BounceSeconds, new Vector2(0, HopHeight), localPosition: true)),
            ThereAndBack(CCScaleBy.GetInstance(BounceSeconds, PulseScale)));

    /// <summary>
    /// The caller picks the tint action that suits its target. One round lasts 1.4 s, 0.7 s each
    /// way.
    /// </summary>
    internal static CCAction CreateThrob(Func<float, Color, CCFiniteTimeAction> tintTo) =>
        CCRepeatForever.GetInstance(CCSequence.GetInstance(
            tintTo(TintSeconds, Dark),
            tintTo(TintSeconds, VeyraInternalConstants.ColorLib.VillageObjectSprite)));

    private static CCSequence ThereAndBack(CCActionInterval there) => CCSequence.GetInstance(there, there.Reverse());
}
