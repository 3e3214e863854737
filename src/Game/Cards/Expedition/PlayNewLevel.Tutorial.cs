namespace Beaconshore.Cards;

// In pairs: what the tutorial's hand points at, and the press that goes with it.
public sealed partial class PlayNewLevel
{
    public Node Guide_0() => card[0].Node;

    public void Guide_00() => card[0].card_btn.Clicked.Raise();

    public Node Guide_1() => curMap.itemsLevels[0].Node;

    public void Guide_2() => curMap.itemsLevels[0].Click();

    public Node Guide_3() => start_btn.Node;

    public void Guide_4() => start_btn.Clicked.Raise();

    public Node Guide_5() => HOME_btn.Node;

    public void Guide_6() => HOME_btn.Clicked.Raise();

    public Node Guide_7() => close_Btn.Node;

    public void Guide_8() => close_Btn.Clicked.Raise();

    public Button GetBattleBtn() => ENT_Btn;

    public GMCardItem GetJobCard() => jobCard;
}
