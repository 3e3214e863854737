/*
 * Opens the efficiency window of each kind of building and buys one level on its main and its
 * minor line, checking that exactly the price is taken. The windows share one sheet, made before
 * the loop and destroyed after it, and each desk is closed before the next one opens. The hospital
 * also shows both lines at their limits.
 */
using Beaconshore.Content.Kits;

namespace Beaconshore.Playtest.Scenarios;

public sealed partial class DevtoolsScenario
{
    /// <summary>The game has no way into these windows, so the scenario lends them a sheet.</summary>
    private static void BuyEfficiencyLevels(Player player)
    {
        player.CheckEqual(0, CatcheTable.m_BuildMainEfficiencyDataDic.Count);
        EfficiencyDesk.FillCaches();
        var sheet = Widgets.SheetBox().Enter(UIMgr.Ins.FrontTrans);
        foreach (var kind in EfficiencyDesk.Kinds)
        {
            var building = EfficiencyDesk.Raise(kind);
            var desk = EfficiencyDesk.Open(building, sheet);
            BuyLevel(player, desk.Window.m_MainEffItem, desk.Main);
            BuyLevel(player, desk.Window.m_MinorEffItem, desk.Minor);
            if (kind == StaticValue.m_HospitalBuildID)
                ReachBothLimits(player, desk);
            player.Wait(0.6);
            player.CheckTextsFit();
            player.Look(desk.Window.GetType().Name);
            desk.Close();
        }
        sheet.DestroyNow();
    }

    /// <summary>
    /// Adds just the price to the stock, so the purchase must bring it back to where it was: 3 in
    /// stock and a price of 10 make 13, then 3 again. Level and item are noted before the press,
    /// which moves the line on.
    /// </summary>
    private static void BuyLevel(Player player, BuildEffItemBase row, BuildEfficiency line)
    {
        var (level, item) = (line.g_EfficientLv, line.g_UpLvMatID);
        var stock = GlobalFunction.GetProp(item);
        GlobalFunction.AddProp(item, line.g_UpLvMatNum);
        player.WaitFrames(2);
        player.Press(row.GetUpBtn());
        player.CheckEqual((level + 1, stock), (line.g_EfficientLv, GlobalFunction.GetProp(item)));
    }

    /// <summary>Takes the main line to its last level, and holds the minor one at the building's cap.</summary>
    private static void ReachBothLimits(Player player, EfficiencyDesk desk)
    {
        BuyLevel(player, desk.Window.m_MainEffItem, desk.Main);
        // Lowers the cap to the level already reached instead of buying up to it; the row shows
        // this only after UpDataItem.
        desk.Minor.g_BuildingBase.m_DataLvInfo!.MinorMaxLv = desk.Minor.g_EfficientLv;
        desk.Window.m_MinorEffItem.UpDataItem();
    }
}
