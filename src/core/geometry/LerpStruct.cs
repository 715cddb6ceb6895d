namespace KJGame.Core;

/// <summary>A value that eases out from one number to another over a given time.</summary>
public struct LerpStruct
{
    // The share of the time that is left.
    private float _t;
    private float _lerpTime;
    private float _a;
    private float _b;

    public float Value { get; private set; }

    public readonly bool Done => _t == 0;

    public void Start(float a, float b, float totalTime)
    {
        _t = 1;
        _lerpTime = totalTime == 0 ? MathF.Epsilon : totalTime;
        _a = a;
        _b = b;
        Value = a;
    }

    public float Lerp(float dt)
    {
        if (!Done)
        {
            _t = Math.Max(0, _t - dt / _lerpTime);
            Value = MathF.LerpDecceleration(_a, _b, 1 - _t);
        }

        return Value;
    }

    public void Reset() => this = default;
}
