/*
 * Checks MathUtil.FromEulerDegrees against Quaternion.CreateFromYawPitchRoll, for single axes and
 * mixed turns.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class EulerTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, -120f, 0f)]
    [InlineData(0f, 0f, 75f)]
    [InlineData(12f, 200f, -35f)]
    [InlineData(-89f, 45f, 180f)]
    public void Degrees_give_the_rotation_of_yaw_pitch_roll(float x, float y, float z)
    {
        // Yaw is y, pitch x and roll z. Components are compared one by one, so a negated
        // quaternion fails although it means the same rotation.
        var expected = Quaternion.CreateFromYawPitchRoll(y * MathUtil.Deg2Rad, x * MathUtil.Deg2Rad, z * MathUtil.Deg2Rad);
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        Assert.Equal(expected.X, q.X, 1e-6f);
        Assert.Equal(expected.Y, q.Y, 1e-6f);
        Assert.Equal(expected.Z, q.Z, 1e-6f);
        Assert.Equal(expected.W, q.W, 1e-6f);
    }
}
