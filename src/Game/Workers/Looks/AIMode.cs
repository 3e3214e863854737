namespace Beaconshore.Workers;

/// <summary>A human model's look: its face, the outfit of its work and technology, and what it holds.</summary>
public sealed partial class AIMode : Component
{
    public const string MaterialFolder = "Material/";

    /// <summary>The face: a row id of the table of looks.</summary>
    public int mode_id;

    /// <summary>The building kind whose outfit is shown.</summary>
    public int build_id;

    /// <summary>
    /// Which of a face's twins the model shows, from 0 to <see cref="Twins"/> - 1: the art gives housemates who drew
    /// the same face other hair and clothes, so that no two of a home look alike, and the homes of a colony other hair
    /// colours, skins and clothes again, so that its crowds are mixed. Only the picture reads it.
    /// </summary>
    public int twin;

    /// <summary>
    /// The twins that each face has: five of each kin (<see cref="Kins"/>), who share a hair colour and a skin, and
    /// wear five styles and colours of clothes.
    /// </summary>
    public const int Twins = Kins * 5;

    /// <summary>The hair colours and skins that each face comes in.</summary>
    public const int Kins = 5;

    /// <summary>The position of the technology tier's row.</summary>
    public int _Index = GameMgr.NoMode;
    public int curBodyLv;

    private DBuildingInfo_PropertyBase? buildPZB;

    private PZBPlayerMode_PropertyBase PZBPlayerMode => PZBPlayerMode_DataGetter.GetDataByID(mode_id);

    /// <summary>Applies a face and a building kind's outfit, and empties the hands of all but that kind's weapon.</summary>
    public void OnStart(int lookId, int buildId)
    {
        if (lookId != mode_id)
        {
            mode_id = lookId;
            SetHair();
            SetBodyColor();
            SetUpMode(GameMgr.NoMode);
        }
        if (buildId != build_id)
        {
            build_id = buildId;
            buildPZB =
                buildId > 0 ? DBuildingInfo_DataGetter.GetDataByID(buildId) : DBuildingInfo_DataGetter.GetArray()[0];
            SetUpMode(GameMgr.NoMode);
        }

        SetHead();
        if (buildPZB is { WorkSkin: > 0 })
            SetBodylevel(buildPZB.WorkSkin);
        HildAllObj();
        if (buildPZB?.BuildFunction == (int)BuildFunType.Barracks)
            SetWeaponType(WeaponType.sandanqiang, 1);
        else if (buildPZB?.BuildFunction == (int)BuildFunType.Hunting)
            SetWeaponType(WeaponType.guangjian, 1);
    }

    /// <summary>Applies a technology tier, or with <see cref="GameMgr.NoMode"/> the one that its building has reached.</summary>
    public void SetUpMode(int index)
    {
        _Index = index == GameMgr.NoMode && build_id > 0 ? GameMgr.GetMode(build_id) : index;
        SetBodylevel(BodyOfTier(_Index));
    }

    /// <summary>The body level that the workers of a building kind wear now, as <see cref="OnStart"/> dresses them.</summary>
    public static int BodyLevelOf(DBuildingInfo_PropertyBase kind) =>
        kind.WorkSkin > 0 ? kind.WorkSkin : BodyOfTier(GameMgr.GetMode(kind.ID));

    private static int BodyOfTier(int index) =>
        index == GameMgr.NoMode ? 1 : PZBTechnologyMode_DataGetter.GetDataByIndex(index).body;

    /// <summary>Shows one body, counted from 1.</summary>
    public void SetBodylevel(int level)
    {
        if (level != curBodyLv)
            ShowOnly(modeBody, (curBodyLv = level) - 1);
    }

    /// <summary>The first hair lies under all the others, and always shows.</summary>
    public void SetHair()
    {
        var shown = FaceIndex(modeHair);
        for (var i = 0; i < modeHair.Count; i++)
            modeHair[i].SetActive(i == 0 || i == shown);
        Dye(modeHair, PZBPlayerMode.hair);
    }

    public void SetHead()
    {
        ShowOnly(modeHead, FaceIndex(modeHead));
        Dye(modeHead, PZBPlayerMode.head);
    }

    public void SetBodyColor() => Dye(modeBody, PZBPlayerMode.skin);

    protected override void OnCreate() => OnInti();

    private static void ShowOnly(List<Node> parts, int shown)
    {
        for (var i = 0; i < parts.Count; i++)
            parts[i].SetActive(i == shown);
    }

    private static void Dye(List<Node> parts, string materialName)
    {
        if (AssetStore.LoadResource<Material>(MaterialFolder + materialName) is not { } material)
            return;
        foreach (var part in parts)
            part.Require<Renderer>().SharedMaterial = material;
    }

    private int FaceIndex(List<Node> parts)
    {
        if (parts.Count == 0)
            MyDebug.mLogError("模型出问题");
        return Math.Min(PZBPlayerMode.headindex, parts.Count - 1);
    }
}
