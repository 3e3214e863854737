namespace Beaconshore.Content.Map;

/// <summary>Chance that depends only on the cell, so that a map looks the same in every game.</summary>
internal static class Scatter
{
    /// <summary>How far a thing may stand from the centre of its cell, each way.</summary>
    private const float Stray = .24f;

    /// <summary>From 0 to 1. Each <paramref name="draw"/> gives a value of its own.</summary>
    public static float Chance((int X, int Z) cell, int draw) => Hash(cell.X + 211 * draw, cell.Z - 97 * draw);

    /// <summary>Shifts a node a little and turns it.</summary>
    public static Node Nudge(Node node, (int X, int Z) cell)
    {
        node.LocalPosition += V(2 * Chance(cell, 1) - 1, 0, 2 * Chance(cell, 2) - 1) * Stray;
        node.LocalEuler = Up(360 * Chance(cell, 3));
        return node;
    }

    /// <summary>One of the meshes, standing casually on a cell.</summary>
    public static Node On((int X, int Z) cell, Mesh[] meshes, float smallest = .85f, float largest = 1.15f)
    {
        var mesh = meshes[(int)(Chance(cell, 4) * meshes.Length)];
        float scale = float.Lerp(smallest, largest, Chance(cell, 5));
        return Nudge(mesh.ToNode("Scenery", MapChart.CentreOf(cell), scale: scale), cell);
    }
}
