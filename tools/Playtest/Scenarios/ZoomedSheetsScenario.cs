using Beaconshore.Content.Scenes;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A stone camp up the shore from the lighthouse, chosen at the distances a player zooms to, from the closest the wheel
/// goes to the chapter's first view, with the camp already on screen right of the middle, upright and wide: it stands
/// framed whole in the open part of the view, clear of its sheet and its round buttons. Zoomed in, the camp stood with
/// its front under its own Rally and Move buttons over an upright sheet.
/// </summary>
public sealed class ZoomedSheetsScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows = [(900, 1600), (1600, 900)];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        Colony.Enrich();
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        var camp = Colony.RaiseNear(StaticValue.m_StoneBuildID, lighthouse + new Vector3(-6, 0, 8));
        var controller = MainCamera.Ins.Guide_Camera;
        var size = Screen.Size;
        player.InEachWindow(
            Windows,
            window =>
            {
                var first = GameScenes.FirstZoomIn(Screen.Size);
                foreach (var zoom in (float[])[controller.MinZoom, 30, first])
                {
                    controller.Zoom = zoom;
                    controller.LookAtPoint = camp.Node.Position + new Vector3(-6, 0, 0);
                    player.Wait(0.5);
                    player.OpenPanel<BuildingSheet>(camp);
                    player.Wait(0.6);
                    player.Look($"the stone camp at a zoom of {zoom:0} {window}");
                    player.CheckFramed(camp);
                    // What the camera sees of the camp, the front of its ground too, keeps off the sheet's buttons.
                    var seen = SheetPlace.Seen!.Value;
                    var under = SheetPlace.Parts.Where(part => part.Grown(-1).Overlaps(seen)).ToList();
                    player.Check(under.Count == 0, $"the camp at {seen} clear of {string.Join(", ", under)}");
                    player.CloseSheet();
                    player.Wait(0.6);
                }
                controller.Zoom = first;
            }
        );
        player.Resize((int)size.X, (int)size.Y);
    }
}
