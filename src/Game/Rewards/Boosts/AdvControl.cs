namespace Beaconshore.Rewards;

/// <summary>Keeps the boosts: their timers, which are countdowns of the chapter, their multipliers and their claims.</summary>
public sealed partial class AdvControl : Singleton<AdvControl>
{
    /// <summary>The one row that the standing boost has, and the crate too.</summary>
    public const int OnlyRow = 1;

    public const int TopTier = 5;

    private readonly Dictionary<(int Id, AdvType Type), string> AdvCDId = [];
    private readonly Dictionary<(int Id, AdvType Type), string> AdvBurialCDId = [];

    /// <summary>The share that the trader adds to every gift; 0 without her card.</summary>
    public static float TraderBonus => GMData.GetCard(CardNpcType.Trader)?.GetSkAdd() ?? 0;

    private static PZB_ResidentAdv_PropertyBase Standing => PZB_ResidentAdv_DataGetter.GetDataByID(OnlyRow);

    /// <summary>The multiplier of a boost; 1 while it is not running, but work speed always follows the time of day.</summary>
    public static float GetAdBuff(AdvAllType kind) =>
        kind switch
        {
            AdvAllType.Regular => StandingFactor(Standing.addRes),
            AdvAllType.loopF => OfferFactor(OfferIds.Food) ?? 1,
            AdvAllType.EfficiencyWork => StandingFactor(Standing.effNum2)
                * (1 - (GlobalFunction.g_UIMain?.PZBDay.efficiency ?? 0)),
            AdvAllType.Move_SP => OfferFactor(OfferIds.Speed) ?? StandingFactor(Standing.moveSp2),
            AdvAllType.Box => IsOn(OnlyRow, AdvType.other) ? AtTier(Standing.addRes) : 1,
            AdvAllType.DoubleDrop => OfferFactor(OfferIds.Harvest) ?? 1,
            _ => 1,
        };

    /// <summary>The seconds for which a boost still runs, or the crate still stays.</summary>
    public float GetAdvEffCD(int id, AdvType type) => CDMgr.Ins.Get_AllCD(GetAdvCDId(id, type));

    public void SetAdvEffCD(int id, AdvType type, float seconds) =>
        CDMgr.Ins.Set_CDReplace(GetAdvCDId(id, type), seconds);

    /// <summary>The seconds until an offer, or a crate, may come again.</summary>
    public float GetAdvBurialCD(int id, AdvType type) => CDMgr.Ins.Get_AllCD(GetAdvBurialCDId(id, type));

    public void SetAdvBurialCD(int id, AdvType type, float seconds) =>
        CDMgr.Ins.Set_CDReplace(GetAdvBurialCDId(id, type), seconds);

    public string GetAdvCDId(int id, AdvType type) => Key(AdvCDId, "adv_eff_{0}_{1}", id, type);

    public string GetAdvBurialCDId(int id, AdvType type) => Key(AdvBurialCDId, "adv_Burial_{0}_{1}", id, type);

    /// <summary>Applies a claim. The caller has taken any price, and raises the standing boost's tier.</summary>
    public void OnClickBtnCom(int id, AdvType type)
    {
        switch (type)
        {
            case AdvType.regular:
                var boost = PZB_ResidentAdv_DataGetter.GetDataByID(id);
                SetAdvEffCD(id, type, Math.Min(GetAdvEffCD(id, type) + boost.effTime, boost.maxTime));
                break;
            case AdvType.loop:
                ClaimOffer(id);
                break;
            case AdvType.other:
                ClaimCrate(id);
                break;
        }
    }

    private static bool IsOn(int id, AdvType type) => Ins.GetAdvEffCD(id, type) > 0;

    private static float AtTier(float[] factors) => factors._GetArrayValue(GMData.Data().regADnum);

    private static float StandingFactor(float[] factors) => IsOn(OnlyRow, AdvType.regular) ? AtTier(factors) : 1;

    private static float? OfferFactor(int id) => IsOn(id, AdvType.loop) ? Offer(id).effNum2 : null;

    private static string Key(Dictionary<(int, AdvType), string> known, string format, int id, AdvType type) =>
        known.TryGetValue((id, type), out var key) ? key : known[(id, type)] = string.Format(null, format, id, type);

    private static void Give(int itemId, int amount) =>
        MapCWMgr.Ins.Grant(itemId, TraderBonus > 0 ? (int)(amount * (1 + TraderBonus)) : amount);

    private void ClaimCrate(int id)
    {
        MapCWMgr.Ins.AdvBox?.Node.Hide();
        SetAdvBurialCD(id, AdvType.other, PZB_SpecialAdv_DataGetter.GetDataByID(id).intervalCD2);
        SetAdvEffCD(id, AdvType.other, 0);
        var crate = GMData.Data().advBoxData;
        Give(crate.res_id, crate.res_Num);
    }
}
