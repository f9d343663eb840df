namespace Keel.Testing;

/// <summary>Fails a test when two points lie further apart than they may.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 0.01f)
    {
        if (!(Vector3.Distance(expected, actual) <= within))
            throw new InvalidOperationException($"Expected {expected} within {within}, but found {actual}.");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float within = 0.01f) =>
        Equal(new Vector3(expected, 0), new Vector3(actual, 0), within);
}
