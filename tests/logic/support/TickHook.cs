namespace KJGame.Logic.Tests;

/// <summary>A part that does whatever a test needs when its owner's walk reaches it.</summary>
internal sealed class TickHook : Component
{
    public override string ComponentName => "tick_hook";

    public override int ComponentID => -4;

    public Action? WhenTicked { get; set; }

    public override void ResetComponent() => WhenTicked = null;

    public override void Tick(int ctick) => WhenTicked?.Invoke();

    /// <summary>
    /// Gives the tick's order, if any, the case's way: between ticks, or by the part <paramref name="after"/> when the
    /// walk reaches it. When <paramref name="visited"/>, switching <paramref name="unsettler"/> off and on again makes the
    /// next walk visit every part.
    /// </summary>
    public static void Give(Action? order, string orderer, TickHook after, TickHook unsettler, bool visited)
    {
        after.WhenTicked = orderer == "part after" ? order : null;
        if (orderer == "between ticks")
        {
            order?.Invoke();
        }

        if (visited)
        {
            unsettler.Enabled = false;
            unsettler.Enabled = true;
        }
    }
}
