using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class CoarsePiecesTests
{
    private static readonly Mesh Fine = new(() => new Geometry([], [])) { Coarse = new(() => new Geometry([], [])) };

    public static TheoryData<string, float, int, float, bool> Views() =>
        new()
        {
            // The view's half height is 12 at the first zoom and 5.5 at the closest.
            { "the first zoom, 720 rows", 12, 720, 1, true },
            { "the first zoom, 900 rows", 12, 900, 1, true },
            { "a notch closer than the first zoom, 900 rows", 10.6f, 900, 1, false },
            { "the first zoom, 1080 rows", 12, 1080, 1, false },
            { "the closest zoom, 720 rows", 5.5f, 720, 1, false },
            { "drawn back, 900 rows", 24, 900, 1, true },
            { "a figure half as large again, 720 rows", 12, 720, 1.5f, false },
            { "a figure half as large, the first zoom, 1080 rows", 12, 1080, .5f, true },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void APieceIsCoarseOnlyWhereItIsSmallOnScreen(
        string what,
        float halfHeight,
        int rows,
        float scale,
        bool coarse
    )
    {
        var view = GameCamera.Wide(halfHeight);
        var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(2, 0, 5);

        var drawn = WorldRenderer.Detailed(Fine, place, view, rows);

        Assert.True(drawn == (coarse ? Fine.Coarse : Fine), $"{what}: coarse {drawn != Fine}");
    }

    /// <summary>
    /// A thing drawn fine close to the camera casts by what is drawn where it moves, as an animal does, so that a close
    /// view's shadows are the fine ones; a building, which never turns, and anything that stands still keep theirs from
    /// the coarse version, and with it the still casters' map, which is not drawn again as the camera comes close.
    /// </summary>
    [Theory]
    [InlineData("an animal on the move", false, false, true)]
    [InlineData("an animal standing still", false, true, false)]
    [InlineData("a building's body as it shakes", true, false, false)]
    [InlineData("a building's body", true, true, false)]
    public void OnlyAMovingThingThatTurnsCastsByItsFineVersion(string what, bool neverTurns, bool still, bool fine)
    {
        var mesh = new Mesh(() => new Geometry([], [])) { NeverTurns = neverTurns, Coarse = Fine.Coarse };

        Assert.True(WorldRenderer.CastsAsDrawn(mesh, still) == fine, what);
    }
}
