/*
 * Writes a node's position on each update, in world or local coordinates as _isLocal says.
 * CCMoveBy takes in whatever has displaced the node since its last write, whereas CCMoveTo
 * computes each position from fixed end points. Both are built by Take, which stores the offset or
 * destination as Value.
 */
namespace KJGame.Stage;

/// <summary>Moves a node by an offset, keeping whatever else moves it meanwhile.</summary>
public class CCMoveBy : PropertyAction<Vector3>
{
    private bool _isLocal;
    private Vector3 _previous;

    public override int Kind => ActionKind.MoveBy;

    protected Vector3 Position
    {
        get => _isLocal ? Target.Node.LocalPosition : Target.Node.Position;
        set
        {
            if (_isLocal)
            {
                Target.Node.LocalPosition = value;
            }
            else
            {
                Target.Node.Position = value;
            }
        }
    }

    public static CCMoveBy GetInstance(float duration, Vector2 offset, bool localPosition) =>
        Take<CCMoveBy>(ActionKind.MoveBy, duration, offset, localPosition);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        // A stale _previous would make the first update mistake the node's place for a
        // displacement.
        Start = _previous = Position;
        Delta = Value;
    }

    public override void Update(float time)
    {
        // With Start 0 and Delta 10, time 0.5 writes 5. If something else then pushes the node to
        // 7, Start becomes 2 and time 0.6 writes 8.
        Start += Position - _previous;
        Position = _previous = Start + Delta * time;
    }

    /// <summary>A move by the opposite offset, in world coordinates.</summary>
    public override CCActionInterval Reverse() => GetInstance(Duration, -Delta.XY(), localPosition: false);

    protected static T Take<T>(int kind, float duration, Vector2 value, bool isLocal)
        where T : CCMoveBy, new()
    {
        var action = Take<T>(kind, duration, value.WithZ());
        action._isLocal = isLocal;
        // Reverse reads Delta, so a move by an offset can be reversed before it has ever started.
        action.Delta = action.Value;
        return action;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        var move = (CCMoveBy)copy;
        (move._isLocal, move.Delta) = (_isLocal, Delta);
    }
}

/// <summary>Moves a node to a point at depth 0, overriding whatever else moves it.</summary>
public sealed class CCMoveTo : CCMoveBy
{
    public override int Kind => ActionKind.MoveTo;

    public static new CCMoveTo GetInstance(float duration, Vector2 destination, bool localPosition) =>
        Take<CCMoveTo>(ActionKind.MoveTo, duration, destination, localPosition);

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        // Value is a destination here, so the Delta from the base start is replaced: from 4 to 10
        // it is 6.
        Delta = Value - Start;
    }

    public override void Update(float time) => Position = Start + Delta * time;
}
