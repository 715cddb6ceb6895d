/*
 * Start notes the node's place, and each Update counts the time down and sets the node to that
 * place plus a fresh offset. The update that uses up the time gets a zero offset, which puts the
 * node back.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Shakes one node about the place where it stood.</summary>
public sealed class Shake(Node node)
{
    private ShakeValues _shakeValues;

    /// <summary>Raised with each new offset.</summary>
    public event Action<Vector3>? ShakeEvent;

    public bool IsDone => _shakeValues.IsDone;

    public void Start(int intensity, int timeMS)
    {
        // A second start during a shake is ignored; otherwise the displaced position would be
        // recorded as the resting place.
        if (IsDone)
        {
            _shakeValues.Start(intensity, timeMS, node.LocalPosition);
        }
    }

    public void Update(float dt)
    {
        if (!IsDone)
        {
            var offset = _shakeValues.UpdateAndGetShakeOffset(dt);
            OnShake(offset);
            node.LocalPosition = _shakeValues.OriginalPos + offset;
        }
    }

    public void OnShake(Vector3 offset) => ShakeEvent?.Invoke(offset);

    public void Reset() => _shakeValues.Reset();
}
