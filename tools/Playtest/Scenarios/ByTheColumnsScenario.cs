namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What comes by the columns of the display's buttons over the kept late colony, in English and in Chinese, in three
/// wide windows and an upright one: a deer struck under the blessing's boosts' times, a lucky chest's bubble just in from
/// the Trade button, and, wide, the sheet of the building whose framing would bring the lighthouse's flame nearest the
/// blessing's button. The hit points and the bubble stand apart from the buttons, and the flame out from under them;
/// with <c>--shots</c> the pictures show how.
/// </summary>
public sealed class ByTheColumnsScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows = [(1366, 768), (1280, 720), (1920, 1080), (720, 1280)];

    public override void Play(Player player) =>
        player.InEachLanguageAndWindow(
            Windows,
            where =>
            {
                Colony.KeepThePeace();
                Colony.EndTheLessons();
                player.Wait(1);
                AHunt(player, where);
                AGift(player, where);
                if (Screen.Size.X > Screen.Size.Y)
                    ASheet(player, where);
            },
            from: SavedGames.Late
        );

    private static Vector3 Ground(Vector2 pixel) =>
        Camera.Main!.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");

    private static Area Blessing()
    {
        var hud = GlobalFunction.g_UIMain!;
        return (hud.regularAdv_Btn.Node.IsActive ? hud.regularAdv_Btn.Node : hud.m_FireBtn.Node).Rect.ScreenArea;
    }

    /// <summary>
    /// A deer struck by a worker under the blessing's boosts' times, by its button's side or just right of its caption.
    /// </summary>
    private static void AHunt(Player player, string where)
    {
        var blessing = Blessing();
        foreach (
            var (spot, name) in (ReadOnlySpan<(Vector2, string)>)
                [
                    (new Vector2(blessing.Max.X - blessing.Width / 10, blessing.Centre.Y), "by the blessing"),
                    (new Vector2(blessing.Max.X + blessing.Width / 6, blessing.Min.Y), "under the blessing's times"),
                ]
        )
        {
            var deer = Wilds.Release(Wilds.Deer, Ground(spot));
            deer.animalMove.Enabled = false;
            deer.Node.Position = Ground(spot);
            var hunter = Colony.Workers.First(worker => worker.IsInColony && !worker.IsDying);
            hunter.Node.Position = deer.Node.Position + (Camera.Main!.Node.Right with { Y = 0 }) * 0.6f;
            player.WaitFrames(2);
            deer.IsInjured(hunter, 10);
            player.Wait(0.6);
            player.Look($"a hunt {name} {where}");
            deer.Death();
            player.Wait(1.5);
        }
    }

    /// <summary>The lucky chest dropped where its bubble would stand just in from the Trade button.</summary>
    private static void AGift(Player player, string where)
    {
        var gift = MapCWMgr.Ins.LuckyBox!;
        var trade = GlobalFunction.g_UIMain!.Store_btn.Node.Rect.ScreenArea;
        var middle = Screen.Size / 2;
        gift.PlaceAt(Ground(middle));
        player.Wait(0.5);
        var face = Scene.FindComponents<WUIBox>().First(box => box.Node.IsActive).getBox.Node.Rect.ScreenArea;
        var wanted = new Vector2(trade.Min.X - 14 * Canvas.PixelsPerUnit - face.Width / 2, trade.Centre.Y);
        gift.PlaceAt(Ground(wanted - (face.Centre - middle)));
        player.Wait(1.5);
        player.Look($"a gift by the Trade button {where}");
        gift.Node.Hide();
        player.Wait(0.5);
    }

    /// <summary>
    /// The sheet of the building that, framed where the sheet's framing stands a building, would leave the lighthouse's
    /// flame nearest the blessing's button.
    /// </summary>
    private static void ASheet(Player player, string where)
    {
        var camera = Camera.Main!;
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        var glow = lighthouse.Node.GetComponentInChildren<Glow>()!;
        var first = BuildingMgr.Ins.m_AllBuilds.First(building => building != lighthouse && building.Node.IsActive);
        first.OnPlayerLickBuild();
        player.Wait(1.5);
        var framed = camera.WorldToScreen(first.Node.Position).XY;
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(1.5);
        var (flame, blessing) = (Glows.ScreenArea(camera, glow).Centre, Blessing().Centre);
        var chosen = BuildingMgr
            .Ins.m_AllBuilds.Where(building => building != lighthouse && building.Node.IsActive)
            .MinBy(building =>
                Vector2.Distance(framed + flame - camera.WorldToScreen(building.Node.Position).XY, blessing)
            )!;
        chosen.OnPlayerLickBuild();
        player.Wait(1.5);
        player.Look($"a sheet by the flame {where}");
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(1.5);
    }
}
