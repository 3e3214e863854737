namespace Beaconshore.State;

// Room for survivors, and which workers wear which role card's look.
public sealed partial class GameMgr
{
    private static readonly OrderedDictionary<int, List<AIFSMControl>> mNpcId_useNum = [];

    /// <summary>Deaths by cause that the death notice has not shown yet.</summary>
    public static OrderedDictionary<DeathType, int> mDeathTips { get; } = [];

    /// <summary>Beds free for new survivors.</summary>
    public static int sea_pop => BuildingMgr.Ins.g_MaxPeopleAdd - AIMgr.Ins.AllAI.Count;

    /// <summary>Survivors that the search finds per second. Each free bed past the first few lengthens it.</summary>
    public static float sea_time_pop_num
    {
        get
        {
            var constants = Const_DataGetter.Data;
            var free = sea_pop;
            return free / (constants.recPopCD + constants.recPopTime * Math.Max(0, free - constants.recPopNum));
        }
    }

    /// <summary>Whether the worker may wear the card's look: it does already, or the card has a place left.</summary>
    public static bool IsNpcUseNum(int cardId, AIFSMControl worker)
    {
        var places = GMData.GetCard(cardId)?.GetChangeNum() ?? 0;
        if (places <= 0)
            return false;
        return !mNpcId_useNum.TryGetValue(cardId, out var wearers)
            || wearers.Count < places
            || wearers.Contains(worker);
    }

    /// <summary>Records that the worker wears the look of an owned card.</summary>
    public static void UseNpcNum(int cardId, AIFSMControl worker)
    {
        if (GMData.GetCard(cardId) is null)
            return;
        var wearers = mNpcId_useNum.GetOrAdd(cardId);
        if (!wearers.Contains(worker))
            wearers.Add(worker);
    }

    /// <summary>Forgets the workers of the chapter left behind, which the next chapter's manager would forget as it comes.</summary>
    public static void ForgetWearers() => mNpcId_useNum.Clear();

    /// <summary>Takes any card's look from the worker and frees its place.</summary>
    public static void RemoveNpcUseNum(AIFSMControl worker)
    {
        foreach (var wearers in mNpcId_useNum.Values)
        {
            if (wearers.Remove(worker))
                worker.NpcId = 0;
        }
    }
}
