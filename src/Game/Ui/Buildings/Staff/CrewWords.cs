namespace Beaconshore.Ui.Buildings;

/// <summary>
/// What a kind calls the people who work in it: the word over its sheet's worker slots and in the row of its next
/// level that adds a place, so that the canteen's cooks are cooks in both, and the tower's archers archers, as the
/// lessons that send them there call them.
/// </summary>
public static class CrewWords
{
    public static TextRef Of(int kind) =>
        kind switch
        {
            StaticValue.m_LightBuildID => Texts.Lighthouse.Workers,
            StaticValue.m_WoodBuildID => Texts.WoodCamp.Workers,
            StaticValue.m_StoneBuildID => Texts.StoneCamp.Workers,
            StaticValue.m_FarmlandBuildID or StaticValue.m_CroplandBuildID => Texts.Farm.Workers,
            StaticValue.m_FishBuildID => Texts.Fishing.Workers,
            StaticValue.m_HuntingBuildID => Texts.Hunting.Workers,
            StaticValue.m_CanteenBuildID => Texts.Canteen.Workers,
            StaticValue.m_HospitalBuildID => Texts.Hospital.Workers,
            StaticValue.m_BarracksBuildID => Texts.Barracks.Workers,
            StaticValue.m_DefenseTowerBuildID => Texts.Defence.Archers,
            StaticValue.m_IronBuildID => Texts.Mine.Workers,
            StaticValue.m_SawMillBuildID => Texts.Sawmill.Workers,
            StaticValue.m_SmelterBuildID or StaticValue.m_CoalBuildID => Texts.Smelting.Workers,
            _ => Texts.Sheets.Workers,
        };

    public static TextRef Of(BuildingBase building) => Of(building.m_DataInfo.ID);
}
