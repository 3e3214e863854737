namespace Beaconshore.Rewards;

public enum RewardAddType
{
    /// <summary>An item, or a card that was not owned.</summary>
    New = 0,

    /// <summary>Fragments of an owned card.</summary>
    Add = 1,
}

public enum RewardType
{
    Res = 0,
    Role = 1,
}

/// <summary>One granted reward, with how much of it was held before.</summary>
public readonly record struct ShowRewardData(
    RewardAddType m_RewardAddType,
    RewardType m_RewardType,
    int m_RewardID,
    int m_AddNum,
    int m_CurrResNUm
);

/// <summary>One opening of a treasure box. Every draw is granted on the spot, so the next one sees it.</summary>
public sealed class BoxDraw(PZBBox_PropertyBase box)
{
    // The kinds of row in the reward table.
    private const int CardRow = 1;
    private const int ProductionRow = 2;
    private const int FixedRow = 3;

    private const int FirstCard = 1001;
    private const int Common = 1;
    private const int Fine = 2;

    private readonly List<ShowRewardData> m_RewardDatas = [];
    private int m_NormalCardNum;
    private int m_AdvancedCardNum;

    /// <summary>The pools of a table's list; entries of 0 or below only fill the column.</summary>
    public static IEnumerable<PZBCardPool_PropertyBase> Pools(int[] ids) =>
        ids.Where(id => id > 0).Select(id => PZBCardPool_DataGetter.GetDataByID(id));

    /// <summary>Draws and grants everything, and answers the rewards in that order.</summary>
    public List<ShowRewardData> Open()
    {
        foreach (var pool in Pools(box.MustId))
            DrawFrom(pool);
        if (box.ID == (int)BoxRewardType.Normal)
            foreach (var pool in Pools(box.ProbabilityID))
                if (pool.probability > Rng.Game.Range(0, 100))
                    DrawFrom(pool);
        return m_RewardDatas;
    }

    /// <summary>One weighted draw among the pool's rows that can be had now; null when there is none.</summary>
    public PZBCardReward_PropertyBase? AffirmCardReward(PZBCardPool_PropertyBase pool)
    {
        var m_CanGetRewards = CatcheTable.g_CardRewardDic.GetValueOrDefault(pool.ID)?.FindAll(IsEligible) ?? [];
        if (m_CanGetRewards.Count == 0)
        {
            MyDebug.mLogError($"ZV---Pool {pool.ID} has no reward to give.");
            return null;
        }

        var roll = Rng.Game.Range(0, m_CanGetRewards.Sum(row => row.weight));
        return m_CanGetRewards.Find(row => (roll -= row.weight) < 0) ?? m_CanGetRewards[0];
    }

    /// <summary>Grants a row, and notes what it gave.</summary>
    public void AffirmReward(PZBCardReward_PropertyBase row)
    {
        switch (row.RewardType)
        {
            case CardRow:
                GrantCard(row);
                break;
            case ProductionRow:
                GrantItem(
                    row.RewardID,
                    (int)Math.Max(GlobalFunction.GetPropTotalCreat(row.RewardID) * row.RewardNum, row.MinGetNum)
                );
                break;
            case FixedRow:
                GrantItem(row.RewardID, (int)row.RewardNum);
                break;
        }
    }

    private static bool HasPlaceFor(int itemId) =>
        !GlobalFunction.PropisFromWareHouse(itemId) || GlobalFunction.GetAllWareHouse(itemId).Count > 0;

    private void DrawFrom(PZBCardPool_PropertyBase pool)
    {
        for (var i = 0; i < pool.CardPoolNum; i++)
            if (AffirmCardReward(pool) is { } row)
                AffirmReward(row);
    }

    private bool IsEligible(PZBCardReward_PropertyBase row)
    {
        if (row.RewardType != CardRow)
            return row.RewardType is not (ProductionRow or FixedRow) || HasPlaceFor(row.RewardID);

        var hero = PZBSpecialRole_DataGetter.GetDataByID(row.RewardID);
        if (GMData.GetCard(row.RewardID) is not null || !HasEnoughNew(hero.rarity))
            return UIRoleCard.BuildIsHave(hero);
        MyDebug.mLogError($"ZV---Card {row.RewardID} is one new card too many for this opening.");
        return false;
    }

    // Each column caps the rarity below the one that it is named after.
    private bool HasEnoughNew(int rarity) =>
        rarity switch
        {
            Common => m_NormalCardNum >= box.AdvancedMaxNum,
            Fine => m_AdvancedCardNum >= box.RAREMaxNum,
            _ => false,
        };

    private void GrantItem(int itemId, int amount)
    {
        m_RewardDatas.Add(new(RewardAddType.New, RewardType.Res, itemId, amount, GlobalFunction.GetProp(itemId)));
        GlobalFunction.AddProp(itemId, amount, overCapacity: true);
    }

    private void GrantCard(PZBCardReward_PropertyBase row)
    {
        if (GMData.GetAllCard().Count == 0)
            GrantNewCard(FirstCard);
        else if (GMData.GetCard(row.RewardID) is { } owned)
        {
            m_RewardDatas.Add(new(RewardAddType.Add, RewardType.Role, owned.id, (int)row.RewardNum, owned.Debris));
            GMData.AddCard(owned.id, (int)row.RewardNum);
        }
        else
        {
            var rarity = PZBSpecialRole_DataGetter.GetDataByID(row.RewardID).rarity;
            m_NormalCardNum += rarity == Common ? 1 : 0;
            m_AdvancedCardNum += rarity == Fine ? 1 : 0;
            GrantNewCard(row.RewardID);
        }
    }

    private void GrantNewCard(int cardId)
    {
        var card = GMData.AddCard(cardId);
        GlobalFunction.Ins.OnRoleUpDate?.Invoke(card);
        m_RewardDatas.Add(new(RewardAddType.New, RewardType.Role, cardId, 1, 1));
    }
}
