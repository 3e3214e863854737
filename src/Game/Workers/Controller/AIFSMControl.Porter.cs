namespace Beaconshore.Workers;

public enum HamalType
{
    /// <summary>Goods for a building; the porter is idle afterwards.</summary>
    commonType,

    /// <summary>Fuel for the fire; the lighthouse decides what comes afterwards.</summary>
    BonfireType,
}

// Porter jobs: a building sends its worker to fetch goods from the stores.
public sealed partial class AIFSMControl
{
    /// <summary>Seconds left of the hand-over at a store.</summary>
    public float carrySpeed = 1.5f;

    /// <summary>How much has been fetched so far.</summary>
    public int _Hamal_num;

    public HamalType hamalType { get; private set; }
    public int _Hamal_id { get; private set; }
    public int _Need_num { get; private set; }

    /// <summary>Where the goods go; null for the workplace.</summary>
    public Node? HamalPos { get; private set; }

    /// <summary>Runs at each store.</summary>
    public Action? HamalArrive { get; private set; }

    /// <summary>Runs at the drop point.</summary>
    public Action? HamalComplete { get; private set; }

    /// <summary>The pause before the hand-over at a store.</summary>
    public float delayed { get; private set; }

    /// <summary>Sends the worker for goods, or answers false when no store has any.</summary>
    /// <param name="num">0 or less asks for a full load.</param>
    public bool EnterHamalState(int id, int num, Node? dropPoint, Action? onArrive, Action? onComplete, float delay = 0)
    {
        if (!GlobalFunction.GetCanGetWareHouse(id, Node.Position).Found)
            return false;
        hamalType = HamalType.commonType;
        (_Hamal_id, _Need_num) = (id, num > 0 ? num : aIAttribute.GetBpaNum(id));

        // What it had fetched when night, a need or a raid called it away has left the stores, and still counts.
        _Hamal_num = aIData.id == id ? Math.Min(aIData.num, _Need_num) : 0;
        (HamalPos, HamalArrive, HamalComplete, delayed) = (dropPoint, onArrive, onComplete, delay);
        Request(FSMStateType.Hamal);
        return true;
    }

    /// <summary>Sends the worker for a load of fuel. When no store has any, it gathers its own and this answers false.</summary>
    public bool EnterHamalState(int id, Action? onArrive, Action? onComplete, float delay)
    {
        var found = EnterHamalState(id, num: 0, dropPoint: null, onArrive, onComplete, delay);
        hamalType = HamalType.BonfireType;
        if (!found)
            GatherFuelInstead();
        return found;
    }

    public void GatherFuelInstead()
    {
        m_lightHouseBuild?.isBonfire = true;
        Request(FSMStateType.bonfire);
    }

    /// <inheritdoc cref="HandOver.Play"/>
    public bool PlayHamalAnime(bool reverse) => HandOver.Play(ref carrySpeed, aIAmControl, AIModeControl, reverse);
}
