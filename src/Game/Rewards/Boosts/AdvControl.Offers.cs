using static Beaconshore.State.StaticValue;

namespace Beaconshore.Rewards;

// The one-second loop: it tells buildings of changed boosts, and lets the offers take turns on the HUD.
public sealed partial class AdvControl
{
    /// <summary>With no more food than this, whatever offer is due becomes the food gift.</summary>
    private const int StarvingStock = 14;

    /// <summary>The offer on the HUD's button.</summary>
    public int adv_show_id = OfferIds.None;

    /// <summary>The offer is being looked at, so it neither runs out nor changes.</summary>
    public bool isStop;

    /// <summary>Seconds at the start of a scene in which the loop does nothing.</summary>
    public float newOneAD;

    /// <summary>The gift of the food offer while it shows; 0 until it has been looked at.</summary>
    public int RouPropNum;

    /// <summary>The same for the wood offer.</summary>
    public int WoodPropNum;

    private readonly List<int> IntervalAdv_ID = [];
    private readonly List<int> _IntervalAdv_ID = [];
    private readonly Dictionary<int, (int Item, float Ratio)[]> _AdvAllTypePre = [];
    private readonly Dictionary<AdvAllType, float> msgBuild = [];
    private int adv_Next_id = OfferIds.None;
    private int adLoopId;
    private float adBtnShowTime;
    private float completeAD_cd;
    private double completeAD;
    private double _lastStep;

    /// <summary>
    /// The share of its time that the offer on the button has left, 0 without one. It runs on between the loop's steps,
    /// so that the button's rim drains smoothly, and stands while the offer is looked at.
    /// </summary>
    public float OfferTimeLeft
    {
        get
        {
            if (adv_show_id == OfferIds.None || Offer(adv_show_id).btnShowTime is not (> 0 and var full))
                return 0;
            var left = isStop ? adBtnShowTime : adBtnShowTime - (float)(Time.Game - _lastStep);
            return Math.Clamp(left / full, 0, 1);
        }
    }

    /// <summary>The colony has food enough to do without the food offer.</summary>
    public bool IsRouPropID() =>
        HasPlenty(
            OfferIds.Food,
            static (item, minutes) => minutes * GlobalFunction.GetPropTotalCost(item) <= GameMgr.ResNum(item)
        ) && _IsRouPropID();

    public bool _IsRouPropID() => GameMgr.ResNum(RouPropID) > StarvingStock;

    /// <summary>The stores are too full for the harvest offer.</summary>
    public bool IsEfficiencyWork() => HasPlenty(OfferIds.Harvest, IsFilledTo);

    /// <summary>Nothing is being built, so nobody needs the speed offer.</summary>
    public bool IsMove_SP() => BuildingMgr.Ins.m_CreatBuildings.Count == 0;

    /// <summary>The stores are too full for the wood offer.</summary>
    public bool IsBox() => HasPlenty(OfferIds.Wood, IsFilledTo);

    /// <summary>What a gift offer holds. It is fixed at the first asking, until the offer is claimed or runs out.</summary>
    public int GiftAmount(PZB_IntervalAdv_PropertyBase offer)
    {
        var isFood = offer.mtID == RouPropID;
        ref var amount = ref isFood ? ref RouPropNum : ref WoodPropNum;
        if (amount < 1)
            amount = Math.Max(
                offer.mtNumMin,
                (int)(offer.effNum2 * GlobalFunction.GetADResNum(isFood ? RouPropID : WoodPropID))
            );
        return amount;
    }

    /// <summary>Whether a table's pair of building kind and level is met. Without a pair there is nothing to meet.</summary>
    internal static bool IsUnlocked(int[] buildIdLv) =>
        buildIdLv is not [var kind, var level, ..] || BuildingMgr.Ins.GetBuildLv(kind, level);

    protected override void OnStart()
    {
        foreach (var offer in PZB_IntervalAdv_DataGetter.GetArray())
        {
            IntervalAdv_ID.Add(offer.ID);
            if (offer.pre.Length > 1)
                _AdvAllTypePre[offer.ID] =
                [
                    .. offer.pre.Chunk(2).Where(pair => pair.Length == 2).Select(pair => ((int)pair[0], pair[1])),
                ];
        }
        StartRoutine(ADUpdate());
    }

    private static PZB_IntervalAdv_PropertyBase Offer(int id) => PZB_IntervalAdv_DataGetter.GetDataByID(id);

    private static bool IsFilledTo(int item, float share) =>
        share <= MathToolss.Division(GameMgr.ResNum(item), GlobalFunction.GetPropTatalMAXCap(item));

    private bool HasPlenty(int offerId, Func<int, float, bool> isPlentiful)
    {
        if (!_AdvAllTypePre.TryGetValue(offerId, out var thresholds))
            return false;
        foreach (var (item, ratio) in thresholds)
            if (!isPlentiful(item, ratio))
                return false;
        return true;
    }

    private IEnumerator<Wait> ADUpdate()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Step();
        }
    }

    private void Step()
    {
        _lastStep = Time.Game;
        newOneAD--;
        if (completeAD_cd > 0)
            (completeAD, completeAD_cd) = (Time.Game, completeAD_cd - 1);
        if (newOneAD > 0 || PlayerDataMgr.Ins.IsOnGuide())
            return;

        TellBuildings();
        if (isStop)
            return;
        if (adv_show_id == OfferIds.None)
            ShowNextOffer();
        else if (--adBtnShowTime <= 0)
            WithdrawOffer();
        else
            return;
        GlobalFunction.g_UIMain?.SetAdLoop(adv_show_id);
    }

    private void TellBuildings()
    {
        for (var kind = AdvAllType.None; kind < AdvAllType.end; kind++)
        {
            var factor = GetAdBuff(kind);
            if (factor == msgBuild.GetValueOrDefault(kind, 1))
                continue;
            msgBuild[kind] = factor;
            foreach (var (_, building) in BuildingMgr.Ins.m_OnlyIDToBuild)
                if (
                    building is
                    { m_BuildComplete: true, m_BuildFunType: not (BuildFunType.Canteen or BuildFunType.Hospital) }
                )
                    building.m_BuildInfoBase.MsgAdv(kind, factor == 1);
        }
    }

    private void ShowNextOffer()
    {
        _IntervalAdv_ID.Clear();
        if (Time.Game <= completeAD + Const_DataGetter.Data.completeAD)
            return;
        foreach (var id in IntervalAdv_ID)
            if (GetAdvBurialCD(id, AdvType.loop) <= 0 && !IsNeedless(id) && IsUnlocked(Offer(id).buildIdLv))
                _IntervalAdv_ID.Add(id);
        if (PickCandidate() is not { } pick)
            return;

        MyDebug.mLog($"===随机到广告ID     {pick}");
        if (!_IsRouPropID())
        {
            pick = OfferIds.Food;
            MyDebug.mLog($"===食物小与 15 切换广告ID     {pick}");
        }
        adv_show_id = adv_Next_id = pick;
        adBtnShowTime = Offer(pick).btnShowTime;
    }

    private bool IsNeedless(int offerId) =>
        offerId switch
        {
            OfferIds.Food => IsRouPropID(),
            OfferIds.Harvest => IsEfficiencyWork(),
            OfferIds.Speed => IsMove_SP(),
            OfferIds.Wood => IsBox(),
            _ => false,
        };

    /// <summary>Candidates come in turn. When the list has shrunk, its last one gets a turn unless it just had one.</summary>
    private int? PickCandidate()
    {
        if (_IntervalAdv_ID is not [.., var last])
            return null;
        if (adLoopId < _IntervalAdv_ID.Count)
            return _IntervalAdv_ID[adLoopId++];
        adLoopId = 0;
        return last == adv_Next_id ? null : last;
    }

    private void ClaimOffer(int id)
    {
        completeAD_cd = Const_DataGetter.Data.completeADAdd;
        if (adv_show_id == OfferIds.Wood)
            Give(WoodPropID, WoodPropNum);
        else if (adv_show_id == OfferIds.Food)
            Give(RouPropID, RouPropNum);

        var offer = Offer(id);
        SetAdvEffCD(id, AdvType.loop, offer.effTime);
        SetAdvBurialCD(id, AdvType.loop, offer.invCd2 + offer.effTime);
        WithdrawOffer();
    }

    private void WithdrawOffer() =>
        (completeAD, adv_show_id, RouPropNum, WoodPropNum) = (Time.Game, OfferIds.None, 0, 0);
}
