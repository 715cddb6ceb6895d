/*
 * Maps a point by two coefficient rows, each ending in an offset; the operator defers to Apply.
 */
namespace KJGame.Core;

/// <summary>A 2 × 3 affine transform of the plane.</summary>
public readonly struct FixTrans2(Fix m11, Fix m12, Fix m13, Fix m21, Fix m22, Fix m23)
{
    public static FixTrans2 Identity => new(1, 0, 0, 0, 1, 0);

    public static FixVec2 operator *(FixTrans2 transform, FixVec2 vec) => transform.Apply(vec);

    /// <summary>
    /// Each product rounds and each sum saturates in turn, so regrouping terms can change the
    /// resulting bits.
    /// </summary>
    public FixVec2 Apply(FixVec2 vec) => new(m11 * vec.X + m12 * vec.Y + m13, m21 * vec.X + m22 * vec.Y + m23);

    public override string ToString() => $"[[{m11}, {m12}, {m13}], [{m21}, {m22}, {m23}]]";
}
