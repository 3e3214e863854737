namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Bubbles and workers' marks crowded together over the kept late colony, in English and in Chinese, wide and upright:
/// a full camp's bubble with a second one come up just under it, where its sign would lie under the first one's tail;
/// two poisoned workers standing on one spot, and a worker wanting soup just under a third bubble's tail. The layout
/// must show each whole and apart, near what it belongs to; with <c>--shots</c> the pictures show how.
/// </summary>
public sealed class MarksApartScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows = [(1600, 900), (720, 1280)];

    public override void Play(Player player) =>
        player.InEachLanguageAndWindow(
            Windows,
            where =>
            {
                Colony.KeepThePeace();
                Colony.EndTheLessons();
                var (bubbles, marks) = Crowd();
                player.Wait(1);
                player.Look($"marks and bubbles {where}");
                foreach (var bubble in bubbles)
                    WorldUIMgr.Ins.DesWordUI(bubble);
                MapCWMgr.Ins.AdvBox!.Node.Hide();
                foreach (var mark in marks)
                    PoolMgr.Ins.Despawn(mark.Node);
                player.Wait(0.2);
            },
            from: SavedGames.Late
        );

    private static Vector3 Ground(Vector2 pixel) =>
        Camera.Main!.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");

    private static (List<WarningBubble> Bubbles, List<AIUI> Marks) Crowd()
    {
        var size = Screen.Size;
        var middle = size / 2;
        WarningBubble Bubble(Vector2 pixel, string kind = "WUI_WareHouseFullTip")
        {
            var bubble = WorldUIMgr.Ins.CreatWordUI<WarningBubble>(kind);
            bubble.SetTarget(Ground(pixel));
            return bubble;
        }
        AIUI Mark(RestType need, Vector2 pixel)
        {
            var head = new Node("a worker's head") { Position = Ground(pixel) }.Enter();
            var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, head.Position);
            mark.ui_pos = head;
            mark.Tips_Obj.SetActive(true);
            mark.SetShow(need, true, default);
            return mark;
        }
        var unit = Canvas.PixelsPerUnit;
        // A bubble's face stands about 90 units over its point, and as wide; a mark about 40 over its worker's head.
        var upper = Bubble(middle);
        var lower = Bubble(middle + new Vector2(-54, -90) * unit);
        var third = Bubble(middle + new Vector2(size.X / 4, 0));
        // A crate dropped at a site's foot, whose warning, hung there, would lie on the crate's bubble and its tail.
        var crateAt = middle + new Vector2(0, size.Y / 5);
        GMData.Data().advBoxData.id = AdvBoxData.NoBox;
        MapCWMgr.Ins.SetAdvBox(Ground(crateAt));
        var site = Bubble(crateAt, nameof(WUI_NotHaveBuildTip));
        var marks = new List<AIUI>
        {
            // In the open, clear of the display's pills down the left, off which the drawing steps them.
            Mark(RestType.healing, middle + new Vector2(-size.X / 4, -size.Y / 8)),
            Mark(RestType.healing, middle + new Vector2(-size.X / 4 + 6 * unit, -size.Y / 8)),
            Mark(RestType.anoxia, middle + new Vector2(size.X / 4, -20 * unit)),
        };
        return ([upper, lower, third, site], marks);
    }
}
