/*
 * Lays out the requested templates as tiles and has the player look at each page, or prints
 * triangle counts instead. Play builds the tiles, enters the outdoor scene once, and for each page
 * calls Arrange, which sizes one common cell, sets the camera and places models and labels. Each
 * page is destroyed before the next is built, while the camera and the ground stay.
 */
using Beaconshore.Content.Kits;

namespace Beaconshore.Playtest.Previews;

/// <summary>Templates side by side at one scale, on the game's ground and in its light.</summary>
internal sealed class TemplateSheet(TemplateRequest request) : Sheet
{
    /// <summary>Half the height of the view at the game's usual zoom.</summary>
    private const float UsualView = 11;
    private const float UsualWait = .3f;

    /// <summary>The room left for a template with no meshes, such as an effect.</summary>
    private static readonly (Vector3 Min, Vector3 Max) UnknownExtent = (new(-1.5f, -1, 0), new(1.5f, 2, 0));

    public override void Play(Player player)
    {
        // Tiles is lazy and builds new models each time it is walked, so the list is made once.
        var tiles = request.Tiles(Host.Current.Options.Catalog).ToList();
        player.Check(tiles.Count > 0, "a template, and a clip if one is named, matches");
        if (request.CountOnly)
        {
            foreach (var tile in tiles)
                Count(tile);
            return;
        }
        var camera = Outdoors.Enter(request.Chapter, Outdoors.Wild(request.Chapter));
        Outdoors.SetNight(request.Night);
        foreach (var page in tiles.Chunk(request.PerPage))
        {
            var sheet = Arrange(page, camera);
            double start = player.Seconds;
            foreach (float seconds in request.Clips.Length == 0 ? request.Times.DefaultIfEmpty(UsualWait) : [0])
            {
                // Times count from the page's start, so just the rest is waited for: 1 and 3 give
                // waits of about 1 and 2. They are taken in the order given.
                player.Wait(start + seconds - player.Seconds);
                player.Look(request.Moment);
            }
            sheet.DestroyNow();
        }
    }

    /// <summary>Prints the tile's triangles, and the nodes whose meshes hold most of them.</summary>
    private static void Count(Tile tile)
    {
        // A face of n corners splits into n - 2 triangles: 1 for a triangle, 2 for a quad.
        static int Triangles(Mesh mesh) => mesh.Geometry.Faces.Sum(face => face.Corners.Length - 2);

        var pieces = ModelPiece
            .Of(tile.Model)
            .Select(piece => (piece.Renderer.Node.Name, Triangles: Triangles(piece.Mesh)))
            .ToList();
        var heaviest = pieces.OrderByDescending(piece => piece.Triangles).Take(3);
        Console.WriteLine(
            $"{tile.Label, -40} {pieces.Sum(piece => piece.Triangles), 6}   "
                + string.Join(", ", heaviest.Select(piece => $"{piece.Name} {piece.Triangles}"))
        );
    }

    private Node Arrange(Tile[] tiles, Camera camera)
    {
        var extents = tiles.Select(tile => ModelPiece.Extent(tile.Model, Outdoors.Facing) ?? UnknownExtent).ToList();
        var min = extents.Select(extent => extent.Min.XY).Aggregate(Vector2.Min);
        var max = extents.Select(extent => extent.Max.XY).Aggregate(Vector2.Max);
        var cell = (max - min) * 1.15f + new Vector2(.2f, .25f);
        var grid = Grid(tiles.Length, cell);
        // The division comes before ??, so no zoom gives null and the sheet is fitted to the view.
        // The size is half the view's height: a zoom of 2 gives 5.5.
        camera.OrthographicSize = UsualView / request.Zoom ?? HeightToShow(grid * cell) / 2;
        float canvasUnits = Canvas.Size.Y / 2 / camera.OrthographicSize;

        var labels = new Node("Labels").With(new Canvas());
        var sheet = new Node("Sheet").Add(labels);
        foreach (var (index, tile) in tiles.Index())
        {
            var middle = Cell(index, grid) * cell;
            var origin = middle - (min + max) / 2 + new Vector2(0, cell.Y * .04f);
            // Follows the camera's line from the wanted place in the view to the ground, so that a
            // model stands on the ground and still appears in its cell.
            new Ray(Outdoors.Facing * origin.WithZ(-500), camera.Node.Forward).HitsGround(out var ground);
            tile.Model.LocalPosition = ground;
            sheet.Add(tile.Model);
            var foot = (middle - new Vector2(0, cell.Y / 2)) * canvasUnits;
            labels.Add(Label(tile.Label, foot + new Vector2(0, LabelHeight / 2), cell.X * canvasUnits));
        }
        return sheet.Enter();
    }
}
