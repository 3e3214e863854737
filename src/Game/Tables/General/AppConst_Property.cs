namespace Beaconshore.Tables;

/// <summary>
/// The game-wide constants. Times are in seconds and distances in world units unless a summary says otherwise.
/// </summary>
public sealed class AppConst_Property
{
    public int TestInt { get; set; } // unused
    public float TestFloat { get; set; } // unused

    /// <summary>Added to the homes' capacity for the population ceiling that the HUD shows.</summary>
    public int popCeiling { get; set; }

    /// <summary>How long a fruit basket stays.</summary>
    public float guolanShowCD { get; set; }

    /// <summary>Minutes of mushroom production in a basket.</summary>
    public float guolanNum { get; set; }

    /// <summary>The fewest mushrooms in a basket.</summary>
    public int guolanMinNum { get; set; }

    /// <summary>The pause between baskets.</summary>
    public float guolanCD { get; set; }

    public float Farmland_SowingTime { get; set; } // unused
    public float Farmland_Watering { get; set; } // unused
    public float Farmland_HarvestTime { get; set; } // unused
    public float Farmland_RestTime { get; set; } // unused
    public float Fish_OpenNet { get; set; } // unused
    public float Fish_Wait { get; set; } // unused
    public float Fish_CloseNet { get; set; } // unused
    public float Fish_Rest { get; set; } // unused

    /// <summary>Per cent of a stock that raiders set out to loot.</summary>
    public float PilferCerealRes { get; set; }

    public float monsterSortieSpeed { get; set; } // unused

    /// <summary>The pause between two raiders going ashore.</summary>
    public float monsterDisembark { get; set; }

    /// <summary>Gathering time of a trip for fuel, and of the camps' output estimate.</summary>
    public float ColleCD { get; set; }

    /// <summary>The interval at which newcomers fill free homes.</summary>
    public float CreateAICD { get; set; }

    /// <summary>The interval at which queued workers are created.</summary>
    public float BuildCreateAICD { get; set; }

    /// <summary>The base length of a survivor search.</summary>
    public int recPopCD { get; set; }

    /// <summary>Free places that the base search covers.</summary>
    public int recPopNum { get; set; }

    /// <summary>Extra search time for each further free place.</summary>
    public float recPopTime { get; set; }

    /// <summary>Diamonds to fill every free place at once.</summary>
    public int SearchPopDiamondExp { get; set; }

    /// <summary>Searches that may be finished early each calendar day.</summary>
    public int SearchPopNum { get; set; }

    /// <summary>The mean walking time of a gathering trip.</summary>
    public float PathMean { get; set; }

    /// <summary>Handed to the survival display's food line, which does not depend on it.</summary>
    [Elements(2)]
    public float[] FoodStandard { get; set; } = [];

    /// <summary>Shares of hungry workers below which things are good, and from which they are bad.</summary>
    [Elements(2)]
    public float[] VegetableStandard { get; set; } = [];

    /// <summary>Shares of ill workers below which things are good, and from which they are bad.</summary>
    [Elements(2)]
    public float[] HospitalStandard { get; set; } = [];

    /// <summary>How far the barracks detects raiders.</summary>
    public float SoldierCampRadius { get; set; }

    /// <summary>How far the small barracks detects raiders.</summary>
    public float SoldierCampRadius2 { get; set; }

    /// <summary>Most raiders that attack one soldier at once.</summary>
    public int AttackRodierMaxCount { get; set; }

    public int buildingAttackedWeight { get; set; } // unused
    public int TowerReduceBuildingWeight { get; set; } // unused
    public int sodCampReduceBuildingWeight { get; set; } // unused

    /// <summary>The least weight of a building as a raider's target.</summary>
    public int BuildMinWeight { get; set; }

    /// <summary>The share of offline income granted up to <see cref="InitOfflineMaxTime"/>.</summary>
    public float OffLineGetRatio { get; set; }

    /// <summary>The share granted after a longer absence.</summary>
    public float OffLineGetRatio2 { get; set; }

    /// <summary>Minutes away up to which the first share applies.</summary>
    public int InitOfflineMaxTime { get; set; }

    /// <summary>Most minutes away that count.</summary>
    public int BuyTimeOfflineMaxTime { get; set; }

    /// <summary>Minutes away from which the full offline panel opens.</summary>
    public int OffLineTimeHeigh { get; set; }

    /// <summary>Minutes away, or idle, from which the short offline panel opens.</summary>
    public int EnterOffLineMgrTime { get; set; }

    /// <summary>The least food made each offline minute.</summary>
    public int OutLineInitRouCreatNum { get; set; }

    /// <summary>The least food granted for an absence.</summary>
    public int OutLineInitRouNum { get; set; }

    /// <summary>The share of food production counted offline when there is no surplus.</summary>
    public float OutLineCanNotNum { get; set; }

    /// <summary>The item and amount that finish a tower at once.</summary>
    [Elements(2)]
    public int[] FinishNowCost { get; set; } = [];

    public float HuntingGetTransition { get; set; } // unused
    public float HuntingGoHomeTime { get; set; } // unused

    /// <summary>A worker this close to a raider runs for shelter.</summary>
    public float IsInvadeDist { get; set; }

    /// <summary>The building kind that unlocks technology.</summary>
    [IdOf<DBuildingInfo_PropertyBase>]
    public int tyBuild { get; set; }

    /// <summary>The level that <see cref="tyBuild"/> needs.</summary>
    public int tyBuildLevel { get; set; }

    /// <summary>A timid animal flees from a worker this close.</summary>
    public float animalFleeDist { get; set; }

    /// <summary>The interval between night attacks by animals.</summary>
    public float nightAnimalAttackCD { get; set; }

    /// <summary>How long an animal chases a worker.</summary>
    public float followPop { get; set; }

    /// <summary>How long it chases a worker who left its reach during an attack.</summary>
    public float akFollowPop { get; set; }

    /// <summary>How long it rests after injuring a worker.</summary>
    public float akPop { get; set; }

    /// <summary>Base prosperity.</summary>
    public int HonorInitNum { get; set; }

    /// <summary>Factor on construction labour during the tutorial.</summary>
    public float GuideAddEduranceRota { get; set; }

    /// <summary>Factor on the wood camp's output estimate.</summary>
    public float WoodCoefficient { get; set; }

    /// <summary>Factor on every other camp's output estimate.</summary>
    public float StoneCoefficient { get; set; }

    /// <summary>Wood granted once, after chapter 1's preset buildings are placed.</summary>
    public int InitWoodNum { get; set; }

    /// <summary>The fixed part of the finish-now price, in diamonds.</summary>
    public int AddSpeedBuildInitNum { get; set; }

    /// <summary>Diamonds of the finish-now price for each point of labour.</summary>
    public float AddSpeedBuildToDiamond { get; set; }

    /// <summary>How long an unclaimed raid reward box stays.</summary>
    public int MonsterBoxHideTime { get; set; }

    /// <summary>The boat level that unlocks finishing at once.</summary>
    public int AddSpeedBuildUnlockLevel { get; set; }

    /// <summary>The window in which deaths count as recent.</summary>
    public float DHTipsCD { get; set; }

    /// <summary>Recent deaths that show the death list's button.</summary>
    public float DHTipsNum { get; set; }

    /// <summary>Deaths as a share of housing capacity that show it too.</summary>
    public float DHAllTips { get; set; }

    /// <summary>How long a worker waits at an empty canteen.</summary>
    public float CanteenCD { get; set; }

    /// <summary>The building kind and level from which raiders come.</summary>
    [Elements(2)]
    public int[] UnlockInvade { get; set; } = [];

    /// <summary>How long picking a load up, or putting it down, takes.</summary>
    public float carrySpeed { get; set; }

    /// <summary>Seconds left of the day at which hunters are called home; 0 or less for never.</summary>
    public int hunterCarTime1 { get; set; }

    /// <summary>A second such moment.</summary>
    public int hunterCarTime2 { get; set; }

    /// <summary>The length of a hunting trip.</summary>
    public float GoHuntingTimeLong { get; set; }

    public float newOneAD { get; set; } // unused

    /// <summary>The pause between rotating offers.</summary>
    public float completeAD { get; set; }

    /// <summary>The extra pause after one is claimed.</summary>
    public float completeADAdd { get; set; }

    /// <summary>Factor on a raid reward box claimed with its boost.</summary>
    public int monsterBoxCoe { get; set; }

    /// <summary>For each chapter, the factor on the lodges' production figure.</summary>
    [Elements(2)]
    public float[] HuntingCreatCOE { get; set; } = [];

    /// <summary>For each chapter, the factor on the farmlands' production figure.</summary>
    [Elements(2)]
    public float[] FarmlandCreatCOE { get; set; } = [];

    /// <summary>For each chapter, the factor on the fishing huts' production figure.</summary>
    [Elements(2)]
    public float[] FishBuildCreatCOE { get; set; } = [];

    /// <summary>For each chapter, the factor on the croplands' production figure.</summary>
    [Elements(2)]
    public float[] CroplandCreatCOE { get; set; } = [];

    /// <summary>How long a burning camp takes to recover without help.</summary>
    public float BuildingAutoRecoverTime { get; set; }

    /// <summary>Hours in the store box's free period.</summary>
    public int boxFreeTime { get; set; }

    /// <summary>Free openings in a period.</summary>
    public int boxFreeCount { get; set; }

    /// <summary>Extra openings after which the box shows its countdowns.</summary>
    public int boxPlayAdsCount { get; set; }

    /// <summary>How long a golden soldier stays dead.</summary>
    public int goldenSoldierReviveCD { get; set; }

    /// <summary>How long the reward window waits before opening its box by itself.</summary>
    public float AutoLickBoxTime { get; set; }

    /// <summary>The safe diameter in cells when the fire has dropped to level 0.</summary>
    public int LightHouseLv0Safe { get; set; }

    /// <summary>The safe diameter at level -1.</summary>
    public int LightHouseLvFu1Safe { get; set; }

    /// <summary>The extent of the light at level 0.</summary>
    public int LightHouseLv0ShowSafe { get; set; }

    /// <summary>The extent of the light at level -1.</summary>
    public int LightHouseLvFu1ShowSafe { get; set; }

    /// <summary>Factor on the health that a hunter loses outside the safe radius.</summary>
    public float HuntingHealingHP { get; set; }

    /// <summary>Minutes of consumption taken off an item's offer amount.</summary>
    public float resExp { get; set; }

    /// <summary>Minutes of maximum production in an item's offer amount.</summary>
    public float resTime1 { get; set; }

    /// <summary>Minutes of current production in an item's offer amount.</summary>
    public float resTime2 { get; set; }

    public float resTime3 { get; set; } // unused
    public float resTime4 { get; set; } // unused

    /// <summary>Minutes between extra openings of the store box.</summary>
    public float playBoxAdsTime { get; set; }

    public float DateBeastSpore { get; set; } // unused

    /// <summary>Base playback rate of walking.</summary>
    public float RoleWalkAni { get; set; }

    /// <summary>Base playback rate of running.</summary>
    public float RoleRunAni { get; set; }

    /// <summary>Base playback rate of walking with a load.</summary>
    public float RoleTransportAni { get; set; }

    /// <summary>Base playback rate of running with a load.</summary>
    public float RoleRunTransportAni { get; set; }

    /// <summary>The raider ship's speed.</summary>
    public float floatspeed { get; set; }

    /// <summary>How long a worker shows the hunger warning before going home.</summary>
    public float hungerlast { get; set; }

    /// <summary>The most prosperity that the HUD shows and records.</summary>
    public int indexlimit { get; set; }

    /// <summary>Factor on the speed of a raider running back to the ship.</summary>
    public float badgoaway { get; set; }
}
