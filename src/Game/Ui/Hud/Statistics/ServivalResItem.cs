/*
 * Rates one supply and shows the verdict as a mark and a word. Rate chooses the measure by kind:
 * food and mushrooms compare the stock with its total cost, while the other kinds count the share
 * of people who suffer. ShowItem passes the row's kind to Rate, and ShowRating lights the matching
 * icon.
 */
namespace Beaconshore.Ui.Hud;

public enum ServivalResItemType
{
    Food = 0,
    Vegetable = 1,
    Hospital = 2,
    Mushroom = 3,
}

/// <summary>
/// Middle comes only from RateShare; RateStock knows no step between Good and Bad.
/// </summary>
public enum SupplyRating
{
    Good,
    Middle,
    Bad,
}

/// <summary>Rates one supply against the population.</summary>
public sealed class ServivalResItem : RefreshingRow
{
    public ServivalResItemType m_ItemTyoe;
    public Node StateIcon01 = null!;
    public Node StateIcon02 = null!;
    public Node StateIcon03 = null!;
    public Text StateStr = null!;

    /// <summary>Only on the mushroom row, whose item differs between the chapters.</summary>
    public Image? m_icon;

    public static SupplyRating Rate(ServivalResItemType kind) =>
        kind switch
        {
            ServivalResItemType.Food => RateStock(StaticValue.RouPropID),
            ServivalResItemType.Mushroom => RateStock(StaticValue.MushroomPropID),
            ServivalResItemType.Vegetable => RateShare(
                worker => worker.aIData._eatValue <= 0,
                Const_DataGetter.Data.VegetableStandard
            ),
            _ => RateShare(PeopleShowStateItem.IsLaidUp, Const_DataGetter.Data.HospitalStandard),
        };

    public override void OnShow()
    {
        m_icon?.Sprite = GlobalFunction.Ins.GetBigPropIcon(StaticValue.MushroomPropID);
        base.OnShow();
    }

    protected override void ShowItem()
    {
        var rating = Rate(m_ItemTyoe);
        if (rating == SupplyRating.Good)
            SetGood();
        else if (rating == SupplyRating.Middle)
            SetMiddle();
        else
            SetBad();
    }

    private void SetGood() => ShowRating(StateIcon01, Texts.Statistics.Good);

    private void SetMiddle() => ShowRating(StateIcon02, Texts.Statistics.Middling);

    private void SetBad() => ShowRating(StateIcon03, Texts.Statistics.Bad);

    private void ShowRating(Node mark, TextRef word)
    {
        // The marks are compared by reference, so the three fields must hold different nodes for
        // one alone to show.
        StateIcon01.Show(mark == StateIcon01);
        StateIcon02.Show(mark == StateIcon02);
        StateIcon03.Show(mark == StateIcon03);
        StateStr.Value = LanguageMgr.GetNewTranstion(word);
    }

    /// <summary>
    /// A stock equal to the cost is enough: 30 against 30 is Good, 29 is Bad.
    /// </summary>
    private static SupplyRating RateStock(int itemId) =>
        GlobalFunction.GetProp(itemId) >= GlobalFunction.GetPropTotalCost(itemId)
            ? SupplyRating.Good
            : SupplyRating.Bad;

    /// <param name="standard">The shares of the people at which the rating turns middling, and bad.</param>
    private static SupplyRating RateShare(Func<AIFSMControl, bool> suffers, float[] standard)
    {
        var workers = AIMgr.Ins.AllAI;
        var suffering = workers.Count(suffers);
        // A share that equals a standard already gets the worse rating. With standards of 0.25 and
        // 0.5 and 20 people, 4 sufferers are Good, 5 to 9 Middle, and 10 or more Bad. With no
        // people both tests are 0 < 0, which gives Bad.
        return suffering < standard[0] * workers.Count ? SupplyRating.Good
            : suffering < standard[1] * workers.Count ? SupplyRating.Middle
            : SupplyRating.Bad;
    }
}
