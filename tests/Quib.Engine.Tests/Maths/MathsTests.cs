/*
 * Pins down the conventions of the maths types with small worked cases: anchors, rotations,
 * matrices, curves, vector equality, interpolation, random numbers and colour tints. The tests are
 * independent and share no state. Code that places, turns or projects things relies on the signs
 * and orders fixed here, so a changed expectation means a changed convention.
 */
using Quib.Engine.Maths;

namespace Quib.Engine.Tests.Maths;

public class MathsTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    public void An_anchor_lies_at_fractions_of_a_box_measured_rightwards_and_downwards(TextAnchor anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), anchor.FromTopLeft());

    [Fact]
    public void Euler_angles_turn_left_handed_around_z_then_x_then_y()
    {
        // Forward is +z and Right is +x, so a quarter turn around y takes one to the other, and a
        // quarter turn around x tips Forward down.
        Assert.True(Quaternion.Euler(0, 90, 0) * Vector3.Forward == Vector3.Right);
        Assert.True(Quaternion.Euler(90, 0, 0) * Vector3.Forward == Vector3.Down);
        // This line fixes the order: z takes Right to Up, x takes Up to Forward, y takes Forward
        // back to Right. Turning around y first would end at Left.
        Assert.True(Quaternion.Euler(90, 90, 90) * Vector3.Right == Vector3.Right);
        Assert.True(Quaternion.LookRotation(Vector3.Right) == Quaternion.Euler(0, 90, 0));
    }

    /// <summary>
    /// Negative angles come back with 360 added, as -45 does as 315. At x = 90 the y and z turns
    /// share an axis and only their difference survives, so 30 and 10 read back as 20 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, 200, -45, 350, 200, 315)]
    [InlineData(90, 30, 10, 90, 20, 0)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.InRange(Vector3.Distance(Quaternion.Euler(x, y, z).EulerAngles, new(readX, readY, readZ)), 0f, 0.01f);

    [Fact]
    public void A_pose_scales_then_rotates_then_moves_and_can_be_undone()
    {
        // Right is scaled to (2, 0, 0), turned to (0, 2, 0) and then moved to (10, 2, 0).
        var pose = Matrix.Trs(new(10, 0, 0), Quaternion.Euler(0, 0, 90), new(2, 1, 1));
        Assert.True(pose.MultiplyPoint(Vector3.Right) == new Vector3(10, 2, 0));
        Assert.True(pose.Inverse.MultiplyPoint(new(10, 2, 0)) == Vector3.Right);
    }

    [Fact]
    public void Projections_map_the_corners_of_the_view_to_the_unit_cube()
    {
        // With a 90 degree field of view the view is as high above its axis as it is deep: 10 at
        // depth 10, and 20 sideways at aspect 2. The near and far planes map to -1 and 1.
        Assert.True(Matrix.Perspective(90, 2, 1, 10).Project(new(20, 10, 10)) == Vector3.One);
        Assert.True(Matrix.Orthographic(0, 8, 0, 4, 1, 10).Project(new(0, 0, 1)) == -Vector3.One);
    }

    /// <summary>
    /// The eased value at 0.25 is 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625. Times outside 0 to 1 give
    /// the value of the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 0)]
    [InlineData(0.25f, 12.5f, 0.15625f)]
    [InlineData(3, 20, 1)]
    public void Curves_follow_their_slopes_and_hold_their_ends(float time, float linear, float eased)
    {
        Assert.Equal(linear, Curve.Linear(0, 10, 1, 20).Evaluate(time), 4);
        Assert.Equal(eased, Curve.EaseInOut().Evaluate(time), 4);
    }

    /// <summary>
    /// The squares are 2.5e-11 and 4e-10, on either side of 1e-10. Equals compares exactly, so it
    /// says no in both rows.
    /// </summary>
    [Theory]
    [InlineData(0.000005f, true)]
    [InlineData(0.00002f, false)]
    public void Vectors_are_equal_when_their_squared_distance_is_below_a_ten_billionth(float offset, bool equal)
    {
        Assert.Equal(equal, new Vector3(3, 4, offset) == new Vector3(3, 4, 0));
        Assert.False(new Vector3(3, 4, offset).Equals(new Vector3(3, 4, 0)));
    }

    [Fact]
    public void Interpolation_stops_at_its_ends_unless_asked_not_to()
    {
        Assert.True(Vector3.Lerp(Vector3.Zero, Vector3.One, 1.5f) == Vector3.One);
        Assert.Equal(0f, Scalar.Lerp(0, 10, -1));
        Assert.Equal(15f, Scalar.LerpUnclamped(0, 10, 1.5f));
    }

    [Fact]
    public void A_seeded_random_source_repeats_its_sequence()
    {
        var first = new RandomSource(7);
        // ToList makes the draws happen now; left lazy, they would run only after the source is
        // seeded again.
        var drawn = Enumerable.Range(0, 5).Select(_ => first.Range(0, 1000)).ToList();
        first.Seed(7);

        Assert.Equal(drawn, Enumerable.Range(0, 5).Select(_ => first.Range(0, 1000)));
        var other = new RandomSource(8);
        Assert.NotEqual(drawn, Enumerable.Range(0, 5).Select(_ => other.Range(0, 1000)));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0.3f, 0.7f, 0.9f, 0.25f)]
    [InlineData(1.6f, 2f, 0f, 1f)]
    [InlineData(0.001f, 0.999f, 0.5f, 0.0039f)]
    public void A_tinted_colour_has_to_the_bit_the_bytes_of_the_colour_times_the_tint(float r, float g, float b, float a)
    {
        var tint = new Color(r, g, b, a);
        for (var value = 0; value < 256; value++)
        {
            // Multiplying by 7 modulo 256 and the exclusive or both permute the bytes, so over the
            // loop each channel takes all 256 values. The slow path through Color is the reference
            // for Tinted.
            var color = new Color32((byte)value, (byte)(255 - value), (byte)(value * 7), (byte)(value ^ 0x5a));
            Assert.Equal((Color32)((Color)color * tint), Color32.Tinted(color, new(r, g, b, a)));
        }
    }
}
