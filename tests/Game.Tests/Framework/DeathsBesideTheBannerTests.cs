using Beaconshore.Combat;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// A raid's banner and the notices of deaths, which are both drawn over a dialog's dimming, beside the tall dialogs that
/// a player opens: neither lies on the other, nor the banner on the display's words. The banner kept off the notices'
/// words only, and stood against their plates and over them as it swelled in; the notices kept off the banner as its
/// clip swelled it. Beside a wide technology two of them lay under "Under attack!"; beside an upright store one lay under
/// the banner's strip; and under an upright technology, where the strip under the window holds two or three notices and
/// the wide banner only one over the other, "A survivor was killed" lay under the landing's banner.
/// </summary>
public sealed class DeathsBesideTheBannerTests
{
    [Theory]
    [InlineData("technology", 900, 1600, "en", 2, true)]
    [InlineData("technology", 720, 1280, "zh", 2, false)]
    [InlineData("technology", 540, 960, "en", 3, true)]
    [InlineData("technology", 1600, 900, "en", 2, false)]
    [InlineData("technology", 1280, 720, "zh", 2, true)]
    [InlineData("store", 900, 1600, "en", 1, true)]
    [InlineData("store", 720, 1280, "en", 2, false)]
    [InlineData("store", 540, 960, "en", 3, true)]
    public void TheBannerAndTheNoticesOfDeathsLieOffEachOther(
        string which,
        int width,
        int height,
        string language,
        int deaths,
        bool deathsFirst
    )
    {
        using var game = NoticeScene.RichColony(width, height, language, chapter: 2, countdown: true);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        UIBase panel = which == "store" ? UIMgr.Ins.ShowUI<StorePanel>()! : UIMgr.Ins.ShowUI<UIUpAtt>()!;
        game.RunDrawn(1.2);
        var hud = GlobalFunction.g_UIMain!;
        var raid = MonsterInbreakPanel.Loaded ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        // The deaths come as the warning shows and the raiders then land, or they come once the landing's banner shows.
        if (deathsFirst)
        {
            Show(raid, raid.goAshore_obj, "monsterTip_warn");
            game.RunDrawn(0.8);
            Die(game, hud, deaths);
            Show(raid, raid.begin_obj, "monsterTip_begin");
        }
        else
        {
            Show(raid, raid.begin_obj, "monsterTip_begin");
            game.RunDrawn(0.3);
            Die(game, hud, deaths);
        }
        // Once the banner has swelled in, every picture for a second.
        game.RunDrawn(0.5);
        var under = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunDrawn(1.0 / 60);
            var banner = Framing.Drawn(raid.Tips_obj);
            foreach (var notice in hud.Death_Obj.GetComponentsInChildren<DhTips>().Where(tips => tips.Node.IsActive))
                if (Framing.Drawn(notice.Node) is var drawn && !drawn.Intersect(banner).IsEmpty)
                    under.Add(
                        $"the banner at {banner.Min:0}-{banner.Max:0} on a notice at {drawn.Min:0}-{drawn.Max:0}"
                    );
            under.AddRange(Framing.UnderBanner([panel]));
        }
        Assert.True(under.Count == 0, string.Join("; ", under.Distinct()));
    }

    /// <summary>The banner as the raid's turn shows it, without the turn itself.</summary>
    private static void Show(MonsterInbreakPanel raid, Node banner, string clip)
    {
        foreach (var other in (Node[])[raid.goAshore_obj, raid.begin_obj, raid.Win_obj, raid.fail_obj, raid.fail2_obj])
            other.Show(other == banner);
        raid.Tips_obj.Show();
        raid.anim.Replay(clip);
    }

    private static void Die(TestGame game, UIMain hud, int deaths)
    {
        for (var i = 0; i < deaths; i++)
        {
            hud.SetDeath(DeathType.enemy);
            game.RunDrawn(0.3);
        }
    }
}
