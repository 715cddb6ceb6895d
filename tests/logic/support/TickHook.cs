namespace KJGame.Logic.Tests;

/// <summary>A part that does whatever a test needs when its owner's walk reaches it.</summary>
internal sealed class TickHook : Component
{
    public override string ComponentName => "tick_hook";

    public override int ComponentID => -4;

    public Action? WhenTicked { get; set; }

    public override void ResetComponent() => WhenTicked = null;

    public override void Tick(int ctick) => WhenTicked?.Invoke();
}
