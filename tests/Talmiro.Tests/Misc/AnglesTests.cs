/*
 * Checks the rotation helpers in Angles, in degrees about a pivot and in radians about the origin,
 * against results worked out by hand.
 */
using System.Numerics;
using Talmiro.Misc.Math;

namespace Talmiro.Tests.Misc;

public sealed class AnglesTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// For (3, 5) about (1, 2), the offset (2, 3) turns by 90 degrees into (-3, 2), and adding the
    /// pivot gives (-2, 4). 450 degrees must equal 90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90, 0, 1)]
    [InlineData(2, 1, 1, 1, 180, 0, 1)]
    [InlineData(2, 1, 1, 1, 0, 2, 1)]
    [InlineData(1, 0, 0, 0, -90, 0, -1)]
    [InlineData(3, 5, 1, 2, 90, -2, 4)]
    [InlineData(1, 0, 0, 0, 450, 0, 1)]
    public void Rotate_Cartesian_In_Degrees_turns_counter_clockwise_about_the_pivot(
        float px, float py, float cx, float cy, float degrees, float ex, float ey)
    {
        var turned = Angles.Rotate_Cartesian_In_Degrees(new Vector2(px, py), new Vector2(cx, cy), degrees);

        Assert.Equal(ex, turned.X, Tolerance * 10);
        Assert.Equal(ey, turned.Y, Tolerance * 10);
    }

    [Fact]
    public void Rotate_Cartesian_turns_about_the_origin_in_radians()
    {
        // 1.5708 slightly exceeds a quarter turn, so x comes out near -0.000004 instead of 0.
        var turned = Angles.Rotate_Cartesian(new Vector2(1, 0), 1.5708f);

        Assert.Equal(0f, turned.X, Tolerance * 10);
        Assert.Equal(1f, turned.Y, Tolerance);
    }

    [Fact]
    public void Relative_Point_Around_Origin_subtracts_the_pivot() =>
        Assert.Equal(new Vector2(-2, 5), Angles.Relative_Point_Around_Origin(new Vector2(1, 7), new Vector2(3, 2)));
}
