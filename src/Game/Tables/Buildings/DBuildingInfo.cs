namespace Beaconshore.Tables;

/// <summary>A building kind: everything that does not vary with its level.</summary>
[Table(PerChapter = true)]
public sealed class DBuildingInfo_PropertyBase
{
    public int ID;
    public string BeiZhu = ""; // unused

    /// <summary>Played when the player taps a completed building.</summary>
    [IdOf<PZBMusic_PropertyBase>]
    public int MusicID;

    [TextColumn]
    public int[] Name = [];

    [TextColumn]
    public int[] Des = [];

    public string BeiZhu2 = ""; // unused

    /// <summary>Place in the build menu, ascending; 0 or less keeps the kind out of it.</summary>
    public int CreatOrder;

    public string BeiZhu5 = ""; // unused

    /// <summary>The bundle of <see cref="Icon"/>.</summary>
    public string IconFolder = "";

    public string Icon = "";

    /// <summary>The bundle of <see cref="PMgrIcon"/>.</summary>
    public string PMgrIconFD = "";

    /// <summary>The icon in the population manager and the unlock list.</summary>
    public string PMgrIcon = "";

    /// <summary>The job title of the kind's workers.</summary>
    [TextColumn(Optional = true)]
    public int[] WorkName = [];

    /// <summary>Above 0: listed in the population manager.</summary>
    public int ShowPeopleMgr;

    /// <summary>The building's template.</summary>
    public string PreName = "";

    /// <summary>The template of the kind's workers.</summary>
    public string WrokerPreName = "";

    /// <summary>Above 0: the clothing level put on the kind's workers.</summary>
    public int WorkSkin;

    /// <summary>The card whose skill improves the kind; 0 for none.</summary>
    [IdOf<PZBSpecialRole_PropertyBase>(Optional = true)]
    public int slNpc;

    /// <summary>The <see cref="MapGridType"/> that the footprint must stand on.</summary>
    public int CreatTerrain;

    /// <summary>A <see cref="BuildFunType"/>.</summary>
    public int BuildFunction;

    /// <summary>Above 0: the build menu shows the stock beside each amount needed.</summary>
    public int IsShowRedMat;

    /// <summary>The template shown on the building during an upgrade.</summary>
    public string UpLvBaseName = "";

    /// <summary>The construction site's template.</summary>
    public string CreatBaseName = "";

    /// <summary>Footprint in cells along x.</summary>
    public int Xnum;

    /// <summary>Footprint in cells along z.</summary>
    public int Znum;

    /// <summary>Centre of the touch box, in the building's own space.</summary>
    [Elements(3)]
    public float[] TriggerCenter = [];

    [Elements(3)]
    public float[] TriggerSize = [];

    /// <summary>Most workers at any level; the level's <c>WorkerNum</c> may allow fewer.</summary>
    public int WorkMaxNum;

    /// <summary>How many workers may build or repair one building at once.</summary>
    public int Construction;

    public int AiPriority; // unused
    public int AiRepairNum; // unused

    /// <summary>The item that a converter consumes.</summary>
    [IdOf<PZBMainRes_PropertyBase>(Optional = true)]
    public int NeedPropID;

    /// <summary>The item that the kind produces or stores.</summary>
    [IdOf<PZBMainRes_PropertyBase>(Optional = true)]
    public int SavePropID;

    /// <summary>Input consumed for each unit of output.</summary>
    public float ConvertRota;

    /// <summary>Most raiders that attack one building at once.</summary>
    public int monsterCount;

    /// <summary>Above 0: raiders may rob it.</summary>
    public int canAttacked;

    /// <summary>Seconds outside the safe radius before it freezes; 0 or less for never.</summary>
    public int FrozenTime;

    /// <summary>Seconds inside the safe radius before it thaws.</summary>
    public int ThawTime;

    /// <summary>Penalties while frozen, as fractions: on times and recovery, then on harvests.</summary>
    [Elements(2)]
    public float[] ThawEfficiency = [];

    /// <summary>Lighthouse: seconds of burning after which the fire drops one safe level.</summary>
    public float LessFireTime;

    /// <summary>Lighthouse: seconds that a stoked fire burns.</summary>
    public float MaxFireTime;

    /// <summary>The item whose icon stands for the card's bonus; 0 for the kind's fixed icon.</summary>
    [IdOf<PZBMainRes_PropertyBase>(Optional = true)]
    public int bufficon;
}
