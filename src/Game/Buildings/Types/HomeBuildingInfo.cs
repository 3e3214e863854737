/*
 * Compares a home's dwellers with its level's cap, and spreads a meal's food cost and hunger gain
 * over the eating time to get rates per second.
 */
namespace Beaconshore.Buildings;

/// <summary>A home.</summary>
public sealed partial class HomeBuildingInfo : BuildInfoBase
{
    public readonly List<AIFSMControl> dwellingAI = [];
    public int curToFillHungerNum;
    public int g_InitMaxNum => 1;
    /// <summary>
    /// True while a finished home still has room: with a cap of 3, 2 dwellers give true and 3 give
    /// false.
    /// </summary>
    public bool ISFull => m_BuildingBase.m_BuildComplete && dwellingAI.Count < m_DataLvInfo.PeopleCap;
    public int costfood_id => StaticValue.MushroomPropID;
    public float costfood_per_s_num => MathToolss.Division(g_CostFoodNum, g_RecoverEatTime);
    public float addeat_per_s_num => MathToolss.Division(g_RecoverEatNum, g_RecoverEatTime);
    public bool ISFullToFillHunger => GlobalFunction.GetProp(costfood_id) >= g_CostFoodNum;

    public bool AddDwellingAi(AIFSMControl worker) => false;

    public void RemoveDwellingAi(AIFSMControl worker) => dwellingAI.Remove(worker);

    public Node? GetPos() => null;

    public void SetPos() { }

    public void SetHomeEffZZZ(bool on) { }
}
