/*
 * Fails the test when two vectors lie too far apart.
 */
using System.Numerics;

namespace Talmiro.Tests;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // Axis errors combine: 0.0008 on all three gives about 0.0014, beyond the default.
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"expected {expected}, got {actual}");
        }
    }
}
