namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Crowds the display with all that it can show at once, the widest of five figures in every counter and a grown
/// colony's head count, and checks that nothing overlaps at any shape of window, that the counters keep to one row from
/// 16:9 on, and that the top takes at most 15 % of an upright window's height.
/// </summary>
public sealed class HudLooksScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes =
    [
        (1600, 900),
        (1280, 720),
        (1920, 1080),
        (1440, 900),
        (1596, 684),
        (900, 900),
        (506, 900),
        (900, 1600),
        (720, 1280),
        (540, 960),
    ];

    /// <summary>
    /// The share of an upright window's height that the top may take, so that a sheet and the top leave the chosen
    /// building its room between them.
    /// </summary>
    private const float MostOfAnUprightWindow = 0.15f;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.Look("calm");
        player.StartInChapter(2);
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            Crowd();
            player.Wait(1.5);
            player.Look($"crowded {width}x{height}");
            var share = SheetPlace.TopHeight / Canvas.Size.Y;
            player.Report($"topShare {width}x{height}", share);
            player.Check(
                width > height || share <= MostOfAnUprightWindow,
                $"the display's top takes {share:0.000} of the upright window's height, at most {MostOfAnUprightWindow}"
            );
            player.CheckTextsFit();
            player.CheckTextsLegible();
            CheckButtonsApart(player);
            if (width * 9 >= height * 16)
                CheckOneRow(player);
        }
    }

    private static void CheckOneRow(Player player)
    {
        var tops = Hud
            .mainRItems.Where(counter => counter.Node.IsActive)
            .Select(counter => MathF.Round(counter.Node.Rect.ScreenArea.Max.Y))
            .Append(MathF.Round(Hud.m_peopleTipBtn.Rect.ScreenArea.Max.Y))
            .Distinct();
        player.Check(tops.Count() == 1, "the counters stand in one row");
    }

    private static void Crowd()
    {
        foreach (var counter in Hud.mainRItems)
            GameMgr.mBasicItems_total[counter.id] = 40_000;
        Hud.prosperity.Value = 40_000;
        // A grown colony's head count, of three figures on each side: the widest cell of the grid.
        Hud.popLeis_Text.Value = "100/103";
        for (var offer = 2; offer <= 3; offer++)
            CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(offer, AdvType.loop), 120);
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 900);
        foreach (var cause in new[] { DeathType.anoxia, DeathType.eat, DeathType.enemy })
            Hud.SetDeath(cause);
        var worker = AIMgr.Ins.AllAI[0].aIData;
        worker._eatValue = worker._HealthValue = worker._AnoxiaValue = 0;
        Hud.SetAITips();
        AdvControl.Ins.isStop = true;
        Hud.SetAdLoop(2);
        Hud.GetBattleBtn();
        Hud.ShowMapBtn();
        Hud.m_LightHouseBuild.OnOneGotoSnow();
        Hud.DetectionFireTip();
    }

    private static void CheckButtonsApart(Player player)
    {
        var buttons = Hud.Node.GetComponentsInChildren<Button>();
        // The dial lies over the clock's plate by design, and the plus sign over its counter.
        buttons.RemoveAll(button => button == Hud.DAY_TIPS_close_Btn || button == Hud.JewelBtn);
        foreach (var (index, button) in buttons.Index())
        {
            var area = button.Rect.ScreenArea;
            player.Check(player.CanPress(button), $"{button.Node} can be pressed");
            foreach (var other in buttons.Skip(index + 1).Select(other => other.Rect.ScreenArea))
            {
                var shared = Vector2.Min(area.Max, other.Max) - Vector2.Max(area.Min, other.Min);
                player.Check(Math.Min(shared.X, shared.Y) < 1, $"{button.Node} overlaps no other button");
            }
        }
    }
}
