namespace Beaconshore.Tables;

/// <summary>Finds the level table that belongs to a card.</summary>
public static class CardLevels
{
    /// <summary>The card's row at a level, or null when the id is no card's.</summary>
    public static CardLevelRow? Row(int cardId, int level) =>
        (CardNpcType)cardId switch
        {
            CardNpcType.Lumberjack => PZBNpcLumberjack_DataGetter.GetDataByID(level),
            CardNpcType.Believer => PZBNpcBeliever_DataGetter.GetDataByID(level),
            CardNpcType.SharpShooter => PZBNpcSharpShooter_DataGetter.GetDataByID(level),
            CardNpcType.Baker => PZBNpcBaker_DataGetter.GetDataByID(level),
            CardNpcType.Bushhunter => PZBNpcBushhunter_DataGetter.GetDataByID(level),
            CardNpcType.VikingWarrior => PZBNpcVikingWarrior_DataGetter.GetDataByID(level),
            CardNpcType.GoldenWarrior => PZBNpcGoldenWarrior_DataGetter.GetDataByID(level),
            CardNpcType.Priest => PZBNpcPriest_DataGetter.GetDataByID(level),
            CardNpcType.WitchDoctor => PZBNpcWitchDoctor_DataGetter.GetDataByID(level),
            CardNpcType.WiseMan => PZBNpcWiseMan_DataGetter.GetDataByID(level),
            CardNpcType.BigFarmer => PZBNpcBigFarmer_DataGetter.GetDataByID(level),
            CardNpcType.Architect => PZBNpcArchitect_DataGetter.GetDataByID(level),
            CardNpcType.Trader => PZBNpcTrader_DataGetter.GetDataByID(level),
            CardNpcType.NpcStone => PZBNpcStone_DataGetter.GetDataByID(level),
            CardNpcType.NpcSawmilling => PZBNpcSawmilling_DataGetter.GetDataByID(level),
            CardNpcType.NpcCoal => PZBNpcCoal_DataGetter.GetDataByID(level),
            CardNpcType.NpcFish => PZBNpcFish_DataGetter.GetDataByID(level),
            CardNpcType.NpcIron => PZBNpcIron_DataGetter.GetDataByID(level),
            _ => null,
        };
}
