namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The lucky chest comes again and again at the cleared ground's edge with the Explore button shown, as it does late in
/// the first hour, and each time the picture shows it with its bubble: the bubble must stand by its chest, off the
/// display's buttons. Upright the beach lies under the right column, where a bubble pushed off Explore had stood some 150
/// pixels from its chest.
/// </summary>
public sealed class LuckyChestsScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        player.WaitForChapter();
        GlobalFunction.g_UIMain!.GetBattleBtn();
        var gift = MapCWMgr.Ins.LuckyBox!;
        for (var chest = 1; chest <= 8; chest++)
        {
            gift.Node.Hide();
            MapCWMgr.Ins.SetLuckyBox();
            player.Check(gift.IsShown, "the chest comes");
            player.Wait(1);
            player.Look($"lucky chest {chest}");
            player.CheckTextsFit();
        }
    }
}
