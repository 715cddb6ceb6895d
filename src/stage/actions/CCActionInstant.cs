namespace KJGame.Stage;

/// <summary>An action that happens at once.</summary>
public class CCActionInstant : CCFiniteTimeAction
{
    public override int Kind => ActionKind.Instant;

    public override void Step(float dt) => Update(1);

    public override CCFiniteTimeAction Reverse() => GetInstance(this);
}
