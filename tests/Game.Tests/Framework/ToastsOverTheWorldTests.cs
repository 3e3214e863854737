using Beaconshore.Tasks;

namespace Beaconshore.Tests.Framework;

/// <summary>Where the toasts go beside what is read and tapped over the world.</summary>
public sealed class ToastsOverTheWorldTests
{
    /// <summary>
    /// A task's toast comes where a gift's bubble stands, the gift lying just under the toast's middle: in no picture of
    /// its life, as it slides in and while it rests, does it lie on the bubble, tail and all, wide and upright. At
    /// 1280 x 720 the bubble stood against the toast's edge with its tail at the foot of each bounce, and sprang aside
    /// from frame to frame as the toast slid in over its place.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void ATasksToastKeepsOffAGiftsBubble(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        game.RunDrawn(1);
        var rest = Line()!.Node.Rect.ScreenArea;
        game.RunDrawn(4);
        Assert.Null(Line());
        Assert.True(Camera.Main!.ScreenToGround(rest.Centre with { Y = rest.Min.Y - 40 }, out var under));
        MapCWMgr.Ins.LuckyBox!.PlaceAt(under);
        game.RunDrawn(1);
        var bubble = Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive).getBox.Node;

        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        var over = new List<string>();
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            game.RunDrawn(1.0 / Time.FramesPerSecond);
            if (Line() is { } line && Seen.Whole(line.Node) is var toast && toast.Overlaps(Seen.Whole(bubble)))
                over.Add($"{frame}: {toast} on {Seen.Whole(bubble)}");
        }
        Assert.True(
            over.Count == 0,
            $"the toast lies on the gift's bubble in {over.Count} pictures: {string.Join("; ", over.Take(2))}"
        );
    }

    /// <summary>
    /// A task's toast comes with the lighthouse's flame under its resting place: it comes to rest off the flame, by
    /// which the player reads how the fire burns, wide and upright. Beside a sheet that framed a building by the
    /// lighthouse, "Task done!" had come to rest on the flame.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void ATasksToastKeepsOffTheLighthousesFlame(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuildInfo;
        lighthouse.OpenFire();
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        game.RunDrawn(1);
        var rest = Line()!.Node.Rect.ScreenArea;
        game.RunDrawn(4);
        Assert.Null(Line());
        // The view brings the flame's middle to the toast's.
        var (camera, view) = (Camera.Main!, Camera.Main!.Node.GetComponentInParent<CameraController>()!);
        for (var step = 0; step < 3; step++)
        {
            var burns = lighthouse.FlameOnScreen();
            Assert.True(burns is not null, "the flame burns in view");
            Assert.True(camera.ScreenToGround(burns.Value.Centre, out var from));
            Assert.True(camera.ScreenToGround(rest.Centre, out var to));
            view.LookAtPoint += from - to;
            game.RunDrawn(0.2);
        }
        var flame = lighthouse.FlameOnScreen()!.Value;
        Assert.True(flame.Overlaps(rest), $"the flame at {flame} under the toast's place at {rest}");

        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        game.RunDrawn(1.5);
        var toast = Seen.Whole(Line()!.Node);
        Assert.True(toast.Intersect(flame).IsEmpty, $"the toast at {toast} on the flame at {flame}");
    }

    private static UITaskCompleteClose? Line() =>
        Scene.FindComponents<UITaskCompleteClose>().FirstOrDefault(line => line.Node.IsActive);
}
