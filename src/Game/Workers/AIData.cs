namespace Beaconshore.Workers;

/// <summary>One saved worker.</summary>
public sealed class AIData
{
    private const int WorkerCharacterRow = 1;

    public float x;
    public float z;

    /// <summary>The item that the worker carries or gathers.</summary>
    public int _id;

    /// <summary>How much of that item.</summary>
    public int num;

    /// <summary>The unique id of the workplace; 0 or less for none.</summary>
    public int _build_id;

    /// <summary>The unique id of the home.</summary>
    public int dwellingg_OnlyID;

    /// <summary>The job kind.</summary>
    public int build_Type;
    public float HP = PZBCharacterID_DataGetter.GetDataByID(WorkerCharacterRow).hp;
    public float _eatValue = StartingValue(RestType.eat);
    public float _SleepValue = StartingValue(RestType.sleep);
    public float _HealthValue = StartingValue(RestType.healing);
    public float _AnoxiaValue = StartingValue(RestType.anoxia);
    public bool isInjury;

    /// <summary>The look variant, 1 to 5; -1 until the worker's model is first made.</summary>
    public int _AIModeId = -1;

    /// <param name="homeTableId">Not stored.</param>
    public AIData(int jobKind, int homeOnlyId, int homeTableId)
    {
        build_Type = jobKind;
        dwellingg_OnlyID = homeOnlyId;
    }

    public int id => _id;

    /// <summary>The unique id of the workplace, or of the home for a worker without one.</summary>
    public int build_id => _build_id > 0 ? _build_id : dwellingg_OnlyID;

    /// <summary>Changing to another item drops the load.</summary>
    public void SetItemID(int itemId)
    {
        if (itemId == _id)
            return;
        _id = itemId;
        num = 0;
    }

    private static float StartingValue(RestType need) => PZBPlayerLiveID_DataGetter.GetDataByID((int)need).IntiValue;
}
