namespace Beaconshore.Playtest.Scenarios;

// What shows for a moment only and is still read while it shows: a fight's figures by the display and over a site, and
// the banners of two rewards claimed one after the other.
public sealed partial class ReadabilityScenario
{
    /// <summary>
    /// A hunter struck beside the animal that it struck, under the fire's button of the display: the worker's figure,
    /// the animal's damage number and the button's caption each stay clear of the others while they show.
    /// </summary>
    private static void FightByAButton(Player player, string moment)
    {
        player.ClearTheScreen();
        player.CentreOn(BuildingMgr.Ins.m_LightHouseBuild.Node.Position);
        var caption = GlobalFunction.g_UIMain!.m_FireBtn.Node.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
        var under = caption.Centre - new Vector2(0, caption.Height * 2);
        var (hunter, animal) = (
            FighterAt(player, under),
            FighterAt(player, under + new Vector2(caption.Height * 2, 0))
        );
        var bar = Animal.CreateHpBar(hunter, 30);
        bar.OnShow(10, 30, anchor: null);
        player.WaitFrames(2);
        // Where the animal stands as its number comes to rest level with the hunter's figure, as beside a hunter that
        // stands nearer the camera.
        var number = Strike(animal, 10);
        player.Wait(0.25);
        var lift = bar.text.Node.Rect.ScreenArea.Centre - number.hitText.Node.Rect.ScreenArea.Centre;
        player.Wait(1);
        var struck = Camera.Main!.WorldToScreen(animal.Position).AsVector2();
        animal.Destroy();
        animal = FighterAt(player, struck + lift);
        bar.OnShow(10, 30, anchor: null);
        Strike(animal, 10);
        Pictured(player, moment, seconds: 0.5);
        bar.Death();
        PoolMgr.Ins.Despawn(bar.Node);
        hunter.Destroy();
        animal.Destroy();
    }

    /// <summary>
    /// A raider at a site that is being built, as raiders rob it, struck as the towers strike: its figure and the numbers
    /// stay clear of the site's bar, its badge and each other while they show.
    /// </summary>
    private static void RaidAtASite(Player player, string moment)
    {
        player.ClearTheScreen();
        var site = Colony.Site(StaticValue.m_WoodBuildID);
        foreach (var (itemId, amount) in site.m_CreatBuildMinorMats)
            site.FillMats(itemId, amount);
        // Most of its labour done, as the sawmill's "85%".
        site.AddEdurance(site.m_CreatEndurance * 85 / 100);
        player.CentreOn(site.Node.Position);
        // Its bar while a builder is at work, or the bubble that says none is.
        player.WaitUntil(() => SitesWidget() is not null, seconds: 5);
        player.Wait(0.3);
        var words = SitesWidget()!.Node.Rect.ScreenArea;
        var raider = FighterAt(player, words.Centre - new Vector2(0, words.Height));
        var bar = PoolMgr.Ins.Spawn<MonsterHpUI>(
            MonsterHpUI.TemplateName,
            MapCWMgr.Ins.Animal_Hp_Tran,
            raider.Position
        );
        (bar.Node.LocalScale, bar.Node.LocalRotation) = (Vector3.One, Quaternion.Identity);
        bar.OnShow(21, 45, anchor: null);
        player.WaitFrames(2);
        for (var blow = 0; blow < 3; blow++)
        {
            MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 12, isCrit: false);
            player.WaitFrames(6);
        }
        Pictured(player, moment, seconds: 0.5);
        bar.Death();
        PoolMgr.Ins.Despawn(bar.Node);
        raider.Destroy();
        site.DestroyBuild();
    }

    /// <summary>
    /// A stage's last task claimed and then its chest, as a player claims them: two banners burst from the middle, and
    /// neither they nor the icons flying to the display's counters lie on each other's words or the counters' figures.
    /// </summary>
    private static void TwoRewards(Player player, string moment)
    {
        RewardOverTheTasks(player, StaticValue.GlobPropID, 100);
        player.Wait(0.4);
        MapCWMgr.Ins.UIResEff(StaticValue.DiamPropID, 50);
        Pictured(player, moment, seconds: 1.5);
        player.Wait(2);
        player.ClearTheScreen();
    }

    private static WorldUIBase? SitesWidget() =>
        Scene
            .FindComponents<WorldUIBase>()
            .FirstOrDefault(widget => widget is WUI_CreatBuildBar or WUI_NotHaveBuildTip && widget.Node.IsActive);

    /// <summary>A place of the world under a pixel of the screen.</summary>
    private static Node FighterAt(Player player, Vector2 pixel)
    {
        player.Check(Camera.Main!.ScreenToGround(pixel, out var ground), $"{pixel} is over the ground");
        return new Node("fighter") { Position = ground }.Enter();
    }

    private static WoundedText Strike(Node animal, int damage)
    {
        var number = PoolMgr.Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, animal.Position);
        number.SetText($"{damage}");
        return number;
    }

    /// <summary>Pictures of what shows for a moment, a few a second, each of which must read.</summary>
    private static void Pictured(Player player, string moment, double seconds)
    {
        for (var (end, look) = (player.Seconds + seconds, 0); player.Seconds < end; look++)
        {
            player.Look($"{moment} {look}");
            player.CheckTextsReadable();
            player.WaitFrames(6);
        }
    }
}
