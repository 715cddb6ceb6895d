using System.Runtime.Intrinsics;

namespace KJGame.Logic.Components;

/// <summary>
/// A healer's candidates laid out one value to an array, so that eight splashes are weighed at a time: what each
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

    // What the last measuring gave, per candidate.
    private int[] _heal = [];
    private int[] _reachedFood = [];

    private int _count;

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

    /// <summary>Works out the splashes of the candidates before that place in the list.</summary>
    /// <param name="radius">In world units.</param>
    public void Measure(int radius, int upTo)
    {
        if (radius <= 0)
        {
            _need.AsSpan(0, upTo).CopyTo(_heal);
            _food.AsSpan(0, upTo).CopyTo(_reachedFood);
        }
        else if (Vector256.IsHardwareAccelerated && radius <= LargestLaneRadius && FitLanes())
        {
            for (int first = 0; first < upTo; first += Width)
            {
                InLanes(first, radius);
            }
        }
        else
        {
            for (int index = 0; index < upTo; index++)
            {
                (_heal[index], _reachedFood[index]) = OneByOne(index, radius);
            }
        }
    }

    /// <summary>
    /// The need and food cost that a heal of the candidate at that place in the list reaches, as last measured.
    /// </summary>
    public (Fix Heal, int Food) Splash(int index) => (new Fix(_heal[index]), _reachedFood[index]);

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

    /// <summary>Measures the splashes of eight candidates in a row, one later friend at a time.</summary>
    private void InLanes(int first, int radius)
    {
        // Within the axis reach a difference is below 2^16 raw units, so its square fits an unsigned lane; the sum of
        // two such squares, rounded as fixed-point products are, is below 2^25, and is within the radius exactly when
        // it is below the radius squared in raw units.
        var axisReach = Vector256.Create(radius << Fix.FRACTIONAL_BITS);
        var reach = Vector256.Create((uint)(radius * radius) << Fix.FRACTIONAL_BITS);
        var half = Vector256.Create((uint)Fix.ONE_RAW / 2);
        Vector256<int> x = Vector256.Create(_x.AsSpan(first, Width));
        Vector256<int> y = Vector256.Create(_y.AsSpan(first, Width));
        Vector256<int> place = Vector256<int>.Indices + Vector256.Create(first);
        Vector256<int> heal = Vector256.Create(_need.AsSpan(first, Width));
        Vector256<int> food = Vector256.Create(_food.AsSpan(first, Width));
        for (int other = first + 1; other < _count; other++)
        {
            Vector256<int> dx = x - Vector256.Create(_x[other]);
            Vector256<int> dy = y - Vector256.Create(_y[other]);
            Vector256<int> near = Vector256.LessThan(place, Vector256.Create(other))
                & Vector256.LessThan(Vector256.Abs(dx), axisReach)
                & Vector256.LessThan(Vector256.Abs(dy), axisReach);
            Vector256<uint> squared = RawSquare(dx.AsUInt32(), half) + RawSquare(dy.AsUInt32(), half);
            near &= Vector256.LessThan(squared, reach).AsInt32();
            heal += Vector256.Create(_need[other]) & near;
            food += Vector256.Create(_food[other]) & near;
        }

        heal.CopyTo(_heal.AsSpan(first, Width));
        food.CopyTo(_reachedFood.AsSpan(first, Width));
    }

    private static Vector256<uint> RawSquare(Vector256<uint> raw, Vector256<uint> half) =>
        ((raw * raw) + half) >> Fix.FRACTIONAL_BITS;

    private (int Heal, int Food) OneByOne(int index, int radius)
    {
        (Fix heal, int food, FixVec2 centre) = (new Fix(_need[index]), _food[index], PositionOf(index));
        int reach = radius * radius;
        var axisReach = new AxisReach(radius);
        for (int other = index + 1; other < _count; other++)
        {
            if (axisReach.IsWithin(centre, PositionOf(other), out Fix squaredDistance) && (int)squaredDistance < reach)
            {
                heal += new Fix(_need[other]);
                food += _food[other];
            }
        }

        return (heal.Raw, food);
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
        Array.Resize(ref _heal, lanes);
        Array.Resize(ref _reachedFood, lanes);
    }
}
