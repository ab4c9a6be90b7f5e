/*
 * Checks a warp through a lattice of four by four points against an independent calculation. Share
 * gives the weight of one lattice point along one axis, and the product of two such weights gives
 * the expected surface.
 */
using Ludo.Puppets;

namespace Ludo.Tests;

public class WarpTests
{
    [Fact]
    public void TheSurfaceGoesThroughItsLatticeIsTheProductOfTwoCubicsBetweenAndKeepsToItsEdgesBeyond()
    {
        // The fixed seed makes the run repeatable.
        var random = new Random(7);
        var rows = Enumerable.Range(0, 4)
            .Select(_ => Enumerable.Range(0, 4).Select(_ => new Vector2(Any(random), Any(random))).ToArray())
            .ToArray();
        var warp = Warp.Through(rows);

        // Lattice points sit at thirds, rows along Y and columns along X.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
                AssertNear(rows[row][column], warp.At(new(column / 3f, row / 3f)));

        foreach (var place in (Vector2[])[new(0.2f, 0.7f), new(0.5f, 0.5f), new(0.9f, 0.1f), new(0.05f, 0.95f)])
        {
            var expected = Vector2.Zero;
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++)
                    expected += rows[row][column] * Share(column, place.X) * Share(row, place.Y);
            AssertNear(expected, warp.At(place));
        }

        // Places outside 0 to 1 count as the nearest place on the edge, on each axis by itself.
        AssertNear(warp.At(new(0, 1)), warp.At(new(-2, 3)));
        AssertNear(warp.At(new(1, 0.25f)), warp.At(new(1.5f, 0.25f)));
    }

    private static float Any(Random random) => random.NextSingle() * 10 - 5;

    // The Lagrange polynomial of point i of four evenly spaced from 0 to 1.
    private static float Share(int i, float t)
    {
        // At t = 1/3 point 1 gets 1 and the others 0, which is why the surface meets its lattice.
        var share = 1f;
        for (var other = 0; other < 4; other++)
            if (other != i) share *= (3 * t - other) / (i - other);
        return share;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
