/*
 * Flattens transforms to 2D matrices by dropping z and keeping the x and y parts of the rotated,
 * scaled axes, so a node turned about x or y comes out foreshortened.
 */
namespace Keel.Ui;

/// <summary>Transforms as a canvas sees them: from straight ahead, without depth.</summary>
internal static class Flat
{
    public static Matrix3x2 ToParent(Transform node)
    {
        var (position, scale, q) = (node.LocalPosition, node.LocalScale, node.LocalRotation);
        return new Matrix3x2(
            scale.X * (1f - 2f * (q.Y * q.Y + q.Z * q.Z)),
            scale.X * 2f * (q.X * q.Y + q.W * q.Z),
            scale.Y * 2f * (q.X * q.Y - q.W * q.Z),
            scale.Y * (1f - 2f * (q.X * q.X + q.Z * q.Z)),
            position.X,
            position.Y
        );
    }

    public static Matrix3x2 ToAncestor(Transform node, Transform? ancestor)
    {
        var matrix = Matrix3x2.Identity;
        // Row vectors meet the node's own matrix first, so each parent is multiplied on the right.
        // The ancestor's own transform is left out; a null ancestor, or one not above the node,
        // takes the walk to the root.
        for (var step = node; step is not null && step != ancestor; step = step.Parent)
            matrix *= ToParent(step);

        return matrix;
    }
}
