using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// Where the view goes when a building's sheet closes: back, in a glide, to where it stood before the sheet framed the
/// building, unless something else has moved it meanwhile or the building is being moved from its sheet.
/// </summary>
public sealed class BackFromTheSheetTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    private static Node CameraNode => Camera.Main!.Node;

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (720, 1280), (1600, 900), (1280, 720)];

    public static TheoryData<int, int> Windows()
    {
        var windows = new TheoryData<int, int>();
        foreach (var (width, height) in Sizes)
            windows.Add(width, height);
        return windows;
    }

    /// <summary>
    /// Over an upright sheet the chosen building stands high in the window, and the colony, once the sheet had closed,
    /// stood off to one side with the sea over half the window. Now the view glides back to where it stood, also where
    /// another building was chosen as it glided back from the first, and comes back to its zoom.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewGlidesBackToWhereItStoodBeforeTheSheet(int width, int height)
    {
        var (cottage, canteen) = Open(width, height);
        var before = CameraNode.Position;

        _game.Choose(cottage);
        var framed = CameraNode.Position;
        Assert.True(Vector3.Distance(before, framed) > 1, $"the sheet framed the cottage {before} -> {framed}");
        CloseByItsCross();
        _game.Run(0.2);
        var half = Vector3.Distance(before, CameraNode.Position);
        Assert.True(half > 0.05 && half < Vector3.Distance(before, framed) - 0.05, $"{half:0.00} on the way back");
        _game.Run(1);
        Assert.Equal(0, Vector3.Distance(before, CameraNode.Position), 2);
        Assert.Equal(1, MainCamera.Ins.Guide_Camera.Lens);

        // A tap beside the sheet closes it, and the next building is chosen as the view glides back.
        _game.Choose(cottage);
        Input.Click(new Vector2(width * 0.5f, height - SheetPlace.TopHeight * Canvas.PixelsPerUnit - 40));
        _game.Run(0.2);
        Assert.DoesNotContain(UIMgr.Ins.ShowingPanels, panel => panel is BuildingSheet);
        _game.Choose(canteen);
        CloseByItsCross();
        _game.Run(1.5);
        Assert.Equal(0, Vector3.Distance(before, CameraNode.Position), 2);
        Assert.Equal(1, MainCamera.Ins.Guide_Camera.Lens);
    }

    /// <summary>
    /// A view that a lesson moved while the sheet was open stays where the lesson left it, and a building moved from its
    /// sheet keeps its ghost where the building stood, under the player's hand.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "a lesson")]
    [InlineData(720, 1280, "a move")]
    [InlineData(1600, 900, "a move")]
    public void AViewMovedMeanwhileStays(int width, int height, string mover)
    {
        var (cottage, _) = Open(width, height);
        var before = CameraNode.Position;
        _game.Choose(cottage);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        if (mover == "a lesson")
        {
            GlobalFunction.Ins.SetCameraMove(BuildingMgr.Ins.m_LightHouseBuild.Node, new Vector2(0.5f, 0.4f));
            _game.Run(1);
            var moved = CameraNode.Position;
            CloseByItsCross();
            _game.Run(1.5);
            Assert.Equal(0, Vector3.Distance(moved, CameraNode.Position), 2);
        }
        else
        {
            var foot = Camera.Main!.WorldToScreen(cottage.Node.Position).XY;
            sheet.m_MoveBuildBtn!.Clicked.Raise();
            _game.Run(1.5);
            Assert.True(BuildingMgr.Ins.g_IsSelectPattern, "the cottage is being moved");
            var ghost = Camera.Main!.WorldToScreen(cottage.Node.Position).XY;
            Assert.True(
                Vector2.Distance(foot, ghost) < Vector2.Distance(foot, Camera.Main!.WorldToScreen(before).XY) / 2,
                $"the ghost at {ghost:0}, where the cottage stood at {foot:0}"
            );
        }
    }

    /// <summary>
    /// A window draws a picture while the game runs on, and the view that glides back from a sheet moves on meanwhile: a
    /// click made over one picture of the glide is taken after the next, and went to the building that the next brought
    /// under the pointer, as the wood camp for a cottage. It goes to the one that the picture seen showed there, the
    /// cottage whose sheet has just closed or the canteen beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowsAndAims))]
    public void AClickAsTheViewGlidesBackGoesToTheBuildingThatThePictureSeenShowed(int width, int height, string aim)
    {
        var (cottage, canteen) = Open(width, height);
        var aimed = aim == "cottage" ? cottage : canteen;
        _game.Choose(cottage);
        CloseByItsCross();
        _game.Run(0.15);
        var seen = Camera.Main!.Shot;
        // The next picture takes a hundred milliseconds or more to draw on a slow machine, and the view glides on.
        _game.Run(0.1);
        var pixel = PixelWhereOnlyTheSeenViewShows(aimed, seen);
        Input.Press(pixel, seen);
        Input.Release(pixel, seen);
        _game.Run(1.5);
        var chosen = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().SingleOrDefault()?.m_BuildingBase;
        Assert.True(chosen == aimed, $"a click at {pixel:0} chose {chosen?.Node.Name ?? "nothing"}");
    }

    public static TheoryData<int, int, string> WindowsAndAims()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in Sizes)
        foreach (var aim in new[] { "cottage", "canteen" })
            cases.Add(width, height, aim);
        return cases;
    }

    /// <summary>A pixel clear of the display where the building is the first along the ray of the view seen, and not now.</summary>
    private static Vector2 PixelWhereOnlyTheSeenViewShows(BuildingBase building, CameraShot seen)
    {
        var camera = Camera.Main!;
        for (var y = 0f; y < Screen.Size.Y; y += 8)
        for (var x = 0f; x < Screen.Size.X; x += 8)
        {
            var pixel = new Vector2(x, y);
            if (
                Canvas.TopmostAt(pixel) is null
                && FirstBuildingAlong(seen.ScreenPointToRay(pixel)) == building
                && FirstBuildingAlong(camera.ScreenPointToRay(pixel)) != building
            )
                return pixel;
        }
        throw new InvalidOperationException($"the glide moved {building.Node.Name} nowhere off a pixel of its own");
    }

    private static BuildingBase? FirstBuildingAlong(Ray ray) =>
        Physics
            .RaycastAll(ray, StaticValue.m_MaxRayDistance, Physics.Mask(StaticValue.m_BuildLayer))
            .Select(hit => hit.Node.GetComponent<BuildingBase>())
            .FirstOrDefault(building => building is not null);

    /// <summary>A colony in the window, with a cottage and a canteen, as the chapter's first view frames it.</summary>
    private (BuildingBase Cottage, BuildingBase Canteen) Open(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        GlobalFunction.Ins.SetBuildCameraMove(BuildingMgr.Ins.m_LightHouseBuild.Node);
        _game.Run(1.5);
        return (cottage, canteen);
    }

    private void CloseByItsCross()
    {
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        Input.Click(sheet.m_CloseBtn.Node.Rect.ScreenArea.Centre);
        _game.Run(0.05);
        Assert.DoesNotContain(UIMgr.Ins.ShowingPanels, panel => panel is BuildingSheet);
    }
}
