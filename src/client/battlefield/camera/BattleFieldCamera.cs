using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>
/// The camera over the battle field: it glides, zooms and shakes, and never looks past the background.
/// </summary>
public sealed class BattleFieldCamera : NodeComponent
{
    /// <summary>The share of its speed that a glide keeps after a second.</summary>
    public const float DecelerationRate = 0.058f;
    public const float OrthographicSpeed = 0.004f;
    public const float RubberElasticity = 0.16f;

    /// <summary>The depth of the zone at either end of the zoom that a released pinch springs back out of.</summary>
    public const float RubberOrthographicSize = 0.4f;
    public const float DefaultMaxOrthographicSize = 6.9f;
    public const float MinOrtographicSize = 1.25f;

    private const float RubberStiffness = 0.55f;
    private const float VelocityLearningRate = 10;
    private const float ZoomPerNotch = 1.18f;
    private const float NotchRate = 18;
    private const float LeastNotch = 0.01f;

    private Rect _moveBounds;
    private Vector2 _minCenter;
    private Vector2 _maxCenter;
    private Vector2 _velocity;
    private Vector3 _prevPosition;
    private ShakeValues _shakeValues;
    private Vector3 _prevShakeOffset;
    private float _pendingNotches;
    private Vector2 _wheelPoint;

    public Camera Camera { get; } = new();

    public bool Inertia { get; set; }

    public bool Dragging { get; set; }

    public bool RubberOrthographicSizeEnabled { get; set; }

    public float MaxOrtographicSize { get; set; } = DefaultMaxOrthographicSize;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize => Camera.OrthographicSize;

    /// <summary>From 0, fully zoomed in, to 1, fully zoomed out.</summary>
    public float OrthographicSizePercentage =>
        (OrthographicSize - MinOrtographicSize) / (MaxOrtographicSize - MinOrtographicSize);

    /// <summary>Setting it jumps: a drag under way does not take the jump for the speed of the finger.</summary>
    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = _prevPosition = value;
    }

    /// <summary>The part of the world in view.</summary>
    public Rect Bounds => Camera.Bounds;

    private static float Aspect => Display.Size.X / Display.Size.Y;

    public static Node Build(BattleFieldCamera view) => Group("Camera").With(view.Camera.Disabled());

    /// <summary>How far something gives when it is stretched past its end.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * RubberStiffness / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    public void Init()
    {
        Inertia = true;
        Dragging = false;
    }

    public void Reset()
    {
        Dragging = false;
        _velocity = default;
        _shakeValues = default;
        _prevShakeOffset = default;
        _pendingNotches = 0;
    }

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Camera.ScreenToWorld(screenPoint);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Camera.WorldToScreen(worldPoint);

    public void SetMoveBounds(Rect bounds)
    {
        _moveBounds = bounds;
        UpdateBounds();
    }

    /// <summary>Works out where the centre may be for the whole view to stay inside the bounds.</summary>
    public void UpdateBounds()
    {
        var extents = new Vector2(OrthographicSize * Aspect, OrthographicSize);
        _minCenter = _moveBounds.Min + extents;
        _maxCenter = _moveBounds.Max - extents;
    }

    public void CalculateMaxOrtographicSize() =>
        MaxOrtographicSize = Math.Min(_moveBounds.Height, _moveBounds.Width / Aspect) / 2;

    public void SetOrthographicSize(float size)
    {
        Camera.OrthographicSize = Math.Max(MinOrtographicSize, Math.Min(size, MaxOrtographicSize));
        UpdateBounds();
    }

    public void AddOrthographicSize(float delta) => SetOrthographicSize(OrthographicSize + delta * OrthographicSpeed);

    public void SetOrthographicSizePercentage(float percentage) =>
        SetOrthographicSize(Math.Clamp(percentage, 0, 100) * MaxOrtographicSize);

    public void SetMaxOrthographicSize(bool rubber) =>
        SetOrthographicSize(MaxOrtographicSize - (rubber ? RubberOrthographicSize : 0));

    public void SetMinOrthographicSize(bool rubber) =>
        SetOrthographicSize(MinOrtographicSize + (rubber ? RubberOrthographicSize : 0));

    /// <summary>
    /// Eases in by so many notches of the wheel, or out, keeping what lies under the point in its place.
    /// </summary>
    public void ZoomAbout(Vector2 screenPoint, float notches)
    {
        _wheelPoint = screenPoint;
        _pendingNotches += notches;
        SetZeroVelocity();
    }

    public void MoveBy(Vector2 delta) => Node.Position += delta.WithZ();

    public void SetZeroVelocity() => _velocity = default;

    /// <summary>Starts a shake, unless one is running. The intensity is in thousandths of a world unit.</summary>
    public void Shake(int intensity, int timeMS)
    {
        if (_shakeValues.IsDone)
        {
            _shakeValues.Start(intensity, timeMS, Node.LocalPosition);
        }

        _prevShakeOffset = default;
    }

    public void UpdateIt(float dt)
    {
        UpdateWheelZoom(dt);
        UpdateRubberZoom(dt);

        var position = Position + UpdateGlide(dt).WithZ() + UpdateShake(dt);
        _prevPosition = Position;

        // The range is worked out again because timed actions zoom the engine's camera directly.
        UpdateBounds();
        position = Vector2.Max(_minCenter, Vector2.Min(position.XY(), _maxCenter)).WithZ(position.Z);
        if (position != Position)
        {
            Node.Position = position;
        }
    }

    private void UpdateWheelZoom(float dt)
    {
        if (_pendingNotches == 0)
        {
            return;
        }

        var notches = Math.Abs(_pendingNotches) < LeastNotch
            ? _pendingNotches
            : _pendingNotches * Maths.Clamp01(NotchRate * dt);
        _pendingNotches -= notches;

        var anchor = ScreenToWorld(_wheelPoint);
        SetOrthographicSize(OrthographicSize / float.Pow(ZoomPerNotch, notches));
        var shift = anchor - ScreenToWorld(_wheelPoint);
        MoveBy(shift);

        // A drag must not take the shift for the pointer's speed.
        _prevPosition += shift.WithZ();
    }

    private void UpdateRubberZoom(float dt)
    {
        if (!RubberOrthographicSizeEnabled)
        {
            return;
        }

        var rest = Math.Max(
            MinOrtographicSize + RubberOrthographicSize,
            Math.Min(OrthographicSize, MaxOrtographicSize - RubberOrthographicSize));
        var speed = 0f;
        SetOrthographicSize(Maths.Damp(OrthographicSize, rest, ref speed, RubberElasticity, dt));
    }

    /// <summary>Learns the speed of a drag; after it, returns how far that speed carries the camera.</summary>
    private Vector2 UpdateGlide(float dt)
    {
        if (!Dragging)
        {
            _velocity = Inertia ? _velocity * float.Pow(DecelerationRate, dt) : default;
            return _velocity * dt;
        }

        if (Inertia && dt > 0)
        {
            _velocity = Maths.Lerp(_velocity, (Position - _prevPosition).XY() / dt, VelocityLearningRate * dt);
        }

        return default;
    }

    /// <summary>The step from the last offset of the shake to the next.</summary>
    private Vector3 UpdateShake(float dt)
    {
        if (_shakeValues.IsDone)
        {
            return default;
        }

        var previous = _prevShakeOffset;
        _prevShakeOffset = _shakeValues.UpdateAndGetShakeOffset(dt);
        return _prevShakeOffset - previous;
    }
}
