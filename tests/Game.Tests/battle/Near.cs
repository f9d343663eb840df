/*
 * Accepts points whose straight-line distance is no greater than the tolerance.
 */
namespace Game.Tests.Battle;

public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but found {actual}.");
}
