namespace Beaconshore.Tables;

/// <summary>One level of one building kind. Rows of a kind are adjacent, level 1 first.</summary>
[Table(PerChapter = true, SameId = true)]
public sealed class DBuildingLevelInfo_PropertyBase
{
    [IdOf<DBuildingInfo_PropertyBase>]
    public int BuildID;

    public string Name = ""; // unused

    /// <summary>Labour needed to reach this level.</summary>
    public int BuildLabor;

    /// <summary>The bundle of <see cref="Icon"/>.</summary>
    public string IconABName = "";

    public string Icon = "";
    public int Level;
    public int sleep; // unused

    /// <summary>Part of the price of upgrading to this level. At level 1 it is shown but never paid.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] MainConsume = [];

    /// <summary>The rest of the price. At level 1, what workers carry to the site.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] MinorConsume = [];

    /// <summary>Worker slots, bounded by the kind's <c>WorkMaxNum</c>.</summary>
    public int WorkerNum;

    public int BuildHP;

    /// <summary>Highest level of the main efficiency line.</summary>
    public int MainMaxLv;

    /// <summary>Highest level of the minor efficiency line.</summary>
    public int MinorMaxLv;

    /// <summary>Prosperity needed to reach this level; none is spent.</summary>
    public int HonorNum;

    /// <summary>Prosperity that a completed building of this level gives.</summary>
    public int OfferHonorNum;

    /// <summary>Storage capacity.</summary>
    public int WareHouseCap;

    /// <summary>Seconds of one production cycle, or of a home's recovery cycle.</summary>
    public float CostTime;

    /// <summary>Output of one cycle, before bonuses.</summary>
    public int CreatNum;

    /// <summary>Homes: residents.</summary>
    public int PeopleCap;

    /// <summary>Homes: the item and amount eaten at a meal.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] CostFood = [];

    /// <summary>Homes: satiety restored by one cycle.</summary>
    public float ReplySatiety;

    /// <summary>Homes: seconds that a resident rests after a meal.</summary>
    public float PeopleStay;

    /// <summary>Canteen: ingredients used by each cook.</summary>
    public int CreatCostNum;

    /// <summary>Canteen: oxygen restored by a meal.</summary>
    public float RecoverAnoxiaNum;

    /// <summary>Homes and canteen: sleep restored by one cycle.</summary>
    public float RecoverPiLaoNum;

    /// <summary>Attack of the building's gatherers, hunters or soldiers.</summary>
    public float WorkerArrack;

    /// <summary>Extra carrying capacity of each worker.</summary>
    public int WorkerBagNum;

    /// <summary>Barracks: factor on the soldiers' hit points.</summary>
    public float WorkerHP;

    /// <summary>Hospital: patients treated at once.</summary>
    public int BedNum;

    /// <summary>Hospital: seconds for a full recovery.</summary>
    public float CureTime;

    /// <summary>Barracks: seconds between heals, then the per cent healed.</summary>
    public float[] RecoveryBlood = [];

    public int WeaponLv; // unused
    public int ShapeLv; // unused

    /// <summary>Workshop: a percentage that is only shown.</summary>
    public int LessConsumer;

    /// <summary>Lighthouse: the fuel.</summary>
    [IdOf<PZBMainRes_PropertyBase>(Optional = true)]
    public int FirePropID;

    /// <summary>Lighthouse: fuel for one fill.</summary>
    public int FireCost;

    /// <summary>Lighthouse: a distance that is only shown.</summary>
    public int FireDistance;

    /// <summary>
    /// Lighthouse: camera bounds left, right, far and near; cells from the centre in chapter 1, world coordinates
    /// later.
    /// </summary>
    public int[] ShotDistance = [];

    /// <summary>Lighthouse: the thick fog's setting.</summary>
    public float DenseCloud;

    /// <summary>Lighthouse: the thin fog's extent.</summary>
    public float LightCloud;

    /// <summary>Lighthouse: diameter of the safe area, in cells.</summary>
    public int SafetyDistance;

    /// <summary>Lighthouse: size of the revealed area, in cells.</summary>
    public int ViewDistance;

    /// <summary>Lighthouse: size of the area open for building, in cells.</summary>
    public int CreatDistance;

    /// <summary>Lighthouse: fuel that the fire holds.</summary>
    public int FireStorage;

    /// <summary>Base boat: how many of each kind may stand. Nothing carries over from lower levels.</summary>
    [PairsOf<DBuildingInfo_PropertyBase>]
    public int[] unlockBuildIdNum = [];
}
