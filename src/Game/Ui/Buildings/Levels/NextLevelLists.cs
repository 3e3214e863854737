/*
 * Each class names the level columns that matter for one kind of building, and the base class
 * turns their differences into rows. The base runs OnShow once to write the rows, then again for
 * successive pairs of levels only to count them. Level values must therefore be read through
 * m_CurrLvData and m_NextLvData, which switch to the counted pair. Rows stand in the order of the
 * calls, and a column that does not change lists none.
 */
namespace Beaconshore.Ui.Buildings;

// What the next level changes, kind by kind.

public sealed class HomeNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        CycleTime(Texts.Home.RestTime);
        Amount(m_RecoverTiLi, Texts.Home.Rest, level => level.RecoverPiLaoNum);
        Count(m_BedNum, Texts.Home.Beds, level => level.PeopleCap);
    }
}

public sealed class BarracksNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        Amount(m_WorkerATT, Texts.Barracks.Attack, level => level.WorkerArrack, PanelIcons.Tool(StaticValue.swordName));
        // Health is scaled by 100 before the subtraction, so a step from 1 to 2 lists 100. List
        // skips only an exact zero and does not round as Amount does.
        List(m_WorkerHP, Texts.Barracks.Health, m_NextLvData.WorkerHP * 100 - m_CurrLvData.WorkerHP * 100);
        Staff();
    }
}

public sealed class FarmlandNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        CycleTime(Texts.Farm.Time);
        Output(Texts.Farm.Output, PanelIcons.Item(UIFarmlandBuild.CropOf(m_BuildBase)));
        Staff();
    }
}

public sealed class FishingNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        CycleTime(Texts.Fishing.Time);
        Output(Texts.Fishing.Output, PanelIcons.Item(StaticValue.RouPropID));
        Staff();
    }
}

public sealed class CanteenNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        Output(Texts.Canteen.Output, Product);
        CycleTime(Texts.Canteen.Time);
        // The base class knows this row by its name as a cost, so a rise is coloured as a loss.
        Count(m_CreatCostNum, Texts.Canteen.Input, level => level.CreatCostNum, PanelIcons.Item(StaticValue.RouPropID));
        Storage(Texts.Canteen.Storage);
        Staff();
        Amount(m_RecoverTiLi, Texts.Canteen.Rest, level => level.RecoverPiLaoNum);
        Amount(m_RecoverAnoxia, Texts.Canteen.Nourishment, level => level.RecoverAnoxiaNum);
    }
}

public sealed class FireBuildNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        var perMinute = "/" + LanguageMgr.GetNewTranstion(Texts.General.Minute);
        // The icon comes from the next level's data, so if the two levels burn different items the
        // new one is shown.
        Count(
            m_CreatMatNum,
            Texts.Lighthouse.Uses,
            level => level.FireCost,
            PanelIcons.Item(m_NextLvData.FirePropID),
            perMinute
        );
        Staff();
    }
}

public sealed class HuntingNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        Amount(m_Survival, Texts.Hunting.Strength, level => level.WorkerArrack);
        Count(
            m_CreatMatNum,
            Texts.Hunting.Output,
            level => level.WorkerBagNum,
            PanelIcons.Item(StaticValue.MushroomPropID)
        );
        Staff();
    }
}

public sealed class HospitalNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        Count(m_BedNum, Texts.Hospital.Beds, level => level.BedNum);
        // With exact set, a change under a thousandth is listed too. The figure is still rounded
        // to one decimal, so -0.26 becomes -0.3, and a shorter time counts as a gain.
        Amount(m_CureTime, Texts.Hospital.CureTime, level => level.CureTime, unit: PanelText.SecondsUnit, exact: true);
        Staff();
    }
}

public sealed class IronNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        CycleTime(Texts.Mine.Time);
        Output(Texts.Mine.Output, Product);
        Storage(Texts.Mine.Storage);
        Staff();
    }
}

public sealed class SmeltNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        // The building's ID picks only the wording; both kinds list the same rows.
        var saws = m_CurrData.ID == StaticValue.m_SawMillBuildID;
        // Input follows output by the kind's ratio: at a ratio of 2, an output that goes from 3 to
        // 5 needs 4 more. The cast drops the fraction, so a product below 1 lists no row.
        var moreInput = (int)(m_CurrData.ConvertRota * (m_NextLvData.CreatNum - m_CurrLvData.CreatNum));
        CycleTime(saws ? Texts.Sawmill.Time : Texts.Smelting.Time);
        Output(saws ? Texts.Sawmill.Output : Texts.Smelting.Output, Product);
        List(
            m_CreatCostNum,
            saws ? Texts.Sawmill.Input : Texts.Smelting.Input,
            moreInput,
            PanelIcons.Item(m_CurrData.NeedPropID)
        );
        Storage(saws ? Texts.Sawmill.Storage : Texts.Smelting.Storage);
        Staff();
    }
}

public sealed class WareHouseNextLvPropertyShowItem : NextLvPropertyShowItemBase
{
    protected override void OnShow()
    {
        // The cast throws for a building whose info is of another type, so this list must only be
        // given wood or stone camps.
        var camp = (WareHouseBuildingInfo)m_BuildBase.m_BuildInfoBase;
        var wood = camp.IsWoodCamp;
        Amount(
            m_WorkerATT,
            wood ? Texts.WoodCamp.Strength : Texts.StoneCamp.Strength,
            level => level.WorkerArrack,
            PanelIcons.Tool(camp.g_ToolIconName)
        );
        Count(m_WorkerBagCap, wood ? Texts.WoodCamp.Load : Texts.StoneCamp.Load, level => level.WorkerBagNum);
        Storage(wood ? Texts.WoodCamp.Storage : Texts.StoneCamp.Storage);
        Staff();
    }
}
