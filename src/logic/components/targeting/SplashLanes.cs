using System.Runtime.Intrinsics;

namespace KJGame.Logic.Components;

/// <summary>
/// A healer's candidates laid out one value to an array, so that a splash weighs eight friends at a time: what each
/// candidate's heal reaches is its own need and food cost and those of the friends after it in the list that stand
/// within the radius.
/// </summary>
/// <remarks>
/// The sums are the ones that adding friend after friend gives, to the last bit: eight at a time only while no sum
/// can saturate or wrap and no distance can overflow the lanes, and friend after friend otherwise.
/// </remarks>
public sealed class SplashLanes
{
    /// <summary>Room for the candidates of most choices; more make it grow.</summary>
    private const int UsualCandidates = 16;

    private static readonly int Width = Vector256<int>.Count;

    /// <summary>
    /// The largest radius, in world units, within whose reach along an axis a difference, squared in raw units and
    /// rounded, still fits an unsigned lane: below 2^16 raw units.
    /// </summary>
    private const int LargestLaneRadius = 256;

    /// <summary>Coordinates beyond this, in raw units, could make a difference overflow a lane.</summary>
    private const int LargestLaneCoordinate = int.MaxValue / 2;

    private int[] _x = [];
    private int[] _y = [];
    private int[] _need = [];
    private int[] _food = [];

    private int _count;
    private int _radius;
    private bool _inLanes;

    public SplashLanes() => Grow(UsualCandidates);

    /// <summary>Makes room for that many candidates; those set before stay.</summary>
    public void Resize(int count)
    {
        int room = _x.Length - (Width - 1);
        if (count > room)
        {
            Grow(Math.Max(count, 2 * room));
        }

        _count = count;
    }

    public void Set(int index, FixVec2 position, Fix need, int food)
    {
        _x[index] = position.X.Raw;
        _y[index] = position.Y.Raw;
        _need[index] = need.Raw;
        _food[index] = food;
    }

    /// <summary>Takes the radius, in world units, that the following splashes are measured with.</summary>
    public void Measure(int radius)
    {
        _radius = radius;
        _inLanes = Vector256.IsHardwareAccelerated && radius is > 0 and <= LargestLaneRadius && FitLanes();
    }

    /// <summary>The need and food cost that a heal of the candidate at that place in the list reaches.</summary>
    public (Fix Heal, int Food) Splash(int index)
    {
        if (_radius <= 0)
        {
            return (new Fix(_need[index]), _food[index]);
        }

        return _inLanes ? InLanes(index) : OneByOne(index);
    }

    /// <summary>
    /// Whether no coordinate is so far out that a difference could overflow, and no sum of needs could saturate: then
    /// the order of the additions does not change their sum. Food costs wrap as they add, in any order alike.
    /// </summary>
    private bool FitLanes()
    {
        long needs = 0;
        for (int index = 0; index < _count; index++)
        {
            bool near = Math.Abs((long)_x[index]) <= LargestLaneCoordinate
                && Math.Abs((long)_y[index]) <= LargestLaneCoordinate;
            if (!near)
            {
                return false;
            }

            needs += Math.Abs((long)_need[index]);
        }

        return needs <= int.MaxValue;
    }

    private (Fix Heal, int Food) InLanes(int index)
    {
        // Within the axis reach a difference is below 2^16 raw units, so its square fits an unsigned lane; the sum of
        // two such squares, rounded as fixed-point products are, is below 2^25, and is within the radius exactly when
        // it is below the radius squared in raw units.
        var axisReach = Vector256.Create(_radius << Fix.FRACTIONAL_BITS);
        var reach = Vector256.Create((uint)(_radius * _radius) << Fix.FRACTIONAL_BITS);
        var half = Vector256.Create((uint)Fix.ONE_RAW / 2);
        var centreX = Vector256.Create(_x[index]);
        var centreY = Vector256.Create(_y[index]);
        var end = Vector256.Create(_count);
        Vector256<int> place = Vector256<int>.Indices + Vector256.Create(index + 1);
        Vector256<int> heal = Vector256<int>.Zero;
        Vector256<int> food = Vector256<int>.Zero;
        for (int first = index + 1; first < _count; first += Width)
        {
            Vector256<int> dx = Vector256.Create(_x.AsSpan(first, Width)) - centreX;
            Vector256<int> dy = Vector256.Create(_y.AsSpan(first, Width)) - centreY;
            Vector256<int> near = Vector256.LessThan(place, end)
                & Vector256.LessThan(Vector256.Abs(dx), axisReach)
                & Vector256.LessThan(Vector256.Abs(dy), axisReach);
            Vector256<uint> squared = RawSquare(dx.AsUInt32(), half) + RawSquare(dy.AsUInt32(), half);
            near &= Vector256.LessThan(squared, reach).AsInt32();
            heal += Vector256.Create(_need.AsSpan(first, Width)) & near;
            food += Vector256.Create(_food.AsSpan(first, Width)) & near;
            place += Vector256.Create(Width);
        }

        return (new Fix(_need[index] + Vector256.Sum(heal)), _food[index] + Vector256.Sum(food));
    }

    private static Vector256<uint> RawSquare(Vector256<uint> raw, Vector256<uint> half) =>
        ((raw * raw) + half) >> Fix.FRACTIONAL_BITS;

    private (Fix Heal, int Food) OneByOne(int index)
    {
        (Fix heal, int food, FixVec2 centre) = (new Fix(_need[index]), _food[index], PositionOf(index));
        int reach = _radius * _radius;
        var axisReach = new AxisReach(_radius);
        for (int other = index + 1; other < _count; other++)
        {
            if (axisReach.IsWithin(centre, PositionOf(other), out Fix squaredDistance) && (int)squaredDistance < reach)
            {
                heal += new Fix(_need[other]);
                food += _food[other];
            }
        }

        return (heal, food);
    }

    private FixVec2 PositionOf(int index) => new(new Fix(_x[index]), new Fix(_y[index]));

    private void Grow(int room)
    {
        // A full vector read from the last candidate on stays within the arrays.
        int lanes = room + Width - 1;
        Array.Resize(ref _x, lanes);
        Array.Resize(ref _y, lanes);
        Array.Resize(ref _need, lanes);
        Array.Resize(ref _food, lanes);
    }
}
