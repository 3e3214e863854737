/*
 * Estimates how much open air each corner of a model sees and stores it as that corner's shade.
 * Bake makes two passes over the faces with one fresh instance: Fill samples the occluding faces
 * into the set of solid cells, then Shade sends rays from the corners through that set. Filling
 * has to finish first, or the first corners shaded would miss geometry that comes later in the
 * list.
 */
namespace Beaconshore.Content.Kits;

/// <summary>Bakes ambient occlusion by marching short rays through a voxel copy of a model.</summary>
internal sealed class Occlusion
{
    private const float Cell = .07f;
    /// <summary>
    /// The march samples steps 1 to 7, so a ray looks at most .49 m ahead; a count of 8 means that
    /// it met nothing.
    /// </summary>
    private const int Steps = 8;
    private const int RayCount = 40;
    private const float GoldenAngle = 137.5f;
    private const float Darkest = .35f;

    /// <summary>Spread evenly over a sphere.</summary>
    private static readonly Vector3[] Rays =
    [
        .. from i in Enumerable.Range(0, RayCount)
        let y = 1 - (i + .5f) * 2 / RayCount
        select Around(i * GoldenAngle, MathF.Sqrt(1 - y * y), y),
    ];

    private readonly HashSet<int> _solid = [];

    /// <summary>Writes each corner's openness: 1 under open sky, less in creases, under eaves and near the ground.</summary>
    public static void Bake(List<Face> faces)
    {
        // Snow is absent in one chapter, so it must not darken what lies under it.
        var occlusion = new Occlusion();
        foreach (var face in faces.Where(face => face.Paint.Surface is not (Surface.Snow or Surface.Flame)))
            occlusion.Fill(face.Corners);
        foreach (var face in faces.Where(face => face.Paint.Surface is Surface.Matte or Surface.Snow or Surface.Cloth))
            occlusion.Shade(face);
    }

    private void Fill(Corner[] corners)
    {
        var origin = corners[0].Position;
        // Fans the face into triangles from its first corner, which suits convex faces. Samples
        // lie .7 of a cell apart along each edge, so they do not step over a cell; an edge of no
        // length gives an infinite step and so a single sample.
        for (int i = 2; i < corners.Length; i++)
        {
            var a = corners[i - 1].Position - origin;
            var b = corners[i].Position - origin;
            float stepA = Cell * .7f / a.Length();
            float stepB = Cell * .7f / b.Length();
            for (float u = 0; u <= 1; u += stepA)
            for (float v = 0; u + v <= 1; v += stepB)
                _solid.Add(Key(origin + a * u + b * v));
        }
    }

    private void Shade(Face face)
    {
        var centre = face.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / face.Corners.Length;
        foreach (ref var corner in face.Corners.AsSpan())
        {
            // Starts a fifth of the way to the centre and 1.5 cells off the surface, since a ray
            // that began in the face's own voxels would be blocked at once.
            var start = Vector3.Lerp(corner.Position, centre, .2f) + face.Normal * Cell * 1.5f;
            corner.Shade = float.Lerp(Darkest, 1, Openness(start, face.Normal));
        }
    }

    private float Openness(Vector3 start, Vector3 normal)
    {
        float open = 0;
        float total = 0;
        foreach (var ray in Rays)
        {
            float weight = Vector3.Dot(ray, normal);
            if (weight < .1f)
                continue;
            int step = 1;
            while (step < Steps && IsAir(start + ray * Cell * step))
                step++;
            // A blocked ray scores .05 to .35 by the step at which it hit, while a clear one
            // scores 1.
            open += weight * (step == Steps ? 1 : .05f * step);
            total += weight;
        }
        return open / total;
    }

    private bool IsAir(Vector3 point) => point.Y > 0 && !_solid.Contains(Key(point));

    private static int Key(Vector3 point)
    {
        // The offset makes cells positive, so the casts below round down on both sides of zero.
        // Each axis has ten bits, which hold positions from -35.84 m to just under 35.84 m; beyond
        // that, keys would collide.
        var cell = point / Cell + new Vector3(512);
        return (int)cell.X | ((int)cell.Y << 10) | ((int)cell.Z << 20);
    }
}
