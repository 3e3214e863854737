namespace Beaconshore.Cards;

// Picking the team, and what it adds up to.
public sealed partial class PlayNewLevel
{
    /// <summary>The slots of the team.</summary>
    public const int numLimit = 5;

    /// <summary>The card list, strongest first.</summary>
    public readonly List<GMCardItem> card = [];

    /// <summary>The team's slots. A slot's index is its key in the saved team.</summary>
    public List<GMCardItem> topCards = [];

    /// <summary>The template of the card list's items, and itself one of them.</summary>
    public GMCardItem jobCard = null!;
    public ScrollView m_scrollRect = null!;
    public GridLayout m_grid = null!;
    public Node cardGrid_Obj = null!;
    public Text cardTitle_Text = null!;
    public Button MAN_btn = null!;
    public Text MyCapability_Text = null!;

    /// <summary>Shows while the team is weaker than the boss.</summary>
    public Node lack_obj = null!;

    /// <summary>All its children but the last are pips, one for each card of the favoured job.</summary>
    public Button tip_btn = null!;
    public Text tip_text = null!;

    public Button JopTips_Btn = null!;
    public Button JopClose_Btn = null!;
    public Text JopTitle_Text = null!;
    public Text jopAdd1_Text = null!;
    public Text jopAdd2_Text = null!;
    public Text jopAdd3_Text = null!;
    public Text jopAddTips1_Text = null!;
    public Text jopAddTips2_Text = null!;
    public Text jopAddTips3_Text = null!;
    public Text jopreward_Text = null!;
    public IDNumItem tipJopItem_obj = null!;

    private readonly List<IDNumItem> m_tipJops = [];
    private int _MyCapability;
    private float Jop_MyCapability;

    /// <summary>With the job bonus.</summary>
    public float TeamPower => Jop_MyCapability + _MyCapability;

    private static OrderedDictionary<int, int> Team => Progress.card_pos_id;

    /// <summary>A pressed card joins the team or leaves it.</summary>
    public void SelectNpc(GMCardItemType type, GMCardItem item)
    {
        if (isStatrBattle)
            return;
        if (type == GMCardItemType.TopGMCardItem)
            Vacate(item.card_count);
        else if (item.select_obj.ActiveSelf)
            Vacate(topCards.FindIndex(slot => slot.HoldsCard && slot.curCard == item.curCard));
        else if (topCards.FindIndex(slot => !slot.HoldsCard) is >= 0 and var free)
        {
            Team[free] = item.curCard;
            topCards[free].SetCard(GMData.GetCard(item.curCard)!);
        }
        MarkChosen();
        SetMycapability();
    }

    private static void ShowBonus(Text label, float share) =>
        LanguageMgr.SetTranstion(label, Texts.Expedition.JobBonus, (share * 100).ToText());

    private void InitTeam()
    {
        MAN_btn.OnClick(ReturnToMap);
        tip_btn.OnClick(TipJop);
        JopTips_Btn.OnClick(() => JopTips_obj.Hide());
        JopClose_Btn.Clicked = JopTips_Btn.Clicked;
        jobCard.Hide().mCardItemType = GMCardItemType.Create;
        card.Add(jobCard);
        UIMgr.Ins.SetGridLayoutGroup(m_grid, m_scrollRect.Content);
    }

    private void CreateCards()
    {
        foreach (var (index, owned) in GMData.GetAllCard().Values.Index())
            card.GetOrClone(index, jobCard, cardGrid_Obj).Show().SetCard(owned);
        MarkChosen();

        // Cards of equal power keep the order of winning, which List.Sort would not promise.
        var strongestFirst = card.OrderByDescending(item => item._GetCapability).ToArray();
        card.Clear();
        card.AddRange(strongestFirst);
        card.ForEach(item => item.Node.MoveToLast());
    }

    private void MarkChosen() => card.ForEach(item => item.select_obj.Show(Team.ContainsValue(item.curCard)));

    private void TopSetShow()
    {
        topCards.ForEach(slot => slot.SetTopInti());
        foreach (var (slot, cardId) in Team.ToArray())
            if (GMData.GetCard(cardId) is { } owned && topCards.ElementAtOrDefault(slot) is { } place)
                place.Show().SetCard(owned);
            else
                Team.Remove(slot);
    }

    private void Vacate(int slot)
    {
        Team.Remove(slot);
        topCards.ElementAtOrDefault(slot)?.SetTopInti();
    }

    /// <summary>Cards of the level's job share one bonus, which grows with their number.</summary>
    private void SetMycapability()
    {
        var members = topCards.FindAll(slot => slot.HoldsCard);
        members.ForEach(slot => slot.SetCard(GMData.GetCard(slot.curCard)!));
        var favoured = members.FindAll(slot => slot.jop == Level.job);
        var bonus = Job.jobAdd.Take(favoured.Count).LastOrDefault();
        favoured.ForEach(slot => slot.SetTopCap((bonus + 1) * slot._GetCapability));
        Jop_MyCapability = (bonus + 1) * favoured.Sum(slot => slot._GetCapability);
        _MyCapability = members.Except(favoured).Sum(slot => slot._GetCapability);

        ShowBonus(tip_text, bonus);
        // Past the last bonus, more cards of the job light no further pip.
        tip_btn.Node.Children.SkipLast(1).ToArray().ShowFirst(Math.Min(favoured.Count, Job.jobAdd.Length));
        MyCapability_Text.Value = MT_Text.Value = TeamPower.GetLongString();
        lack_obj.Show(TeamPower < allHp);
        foreach (var node in curMap.itemsLevels)
            node.SetCapabilityShow(TeamPower);
    }

    private void TipJop()
    {
        JopTips_obj.Show();
        ShowBonus(jopAdd1_Text, Job.jobAdd[0]);
        ShowBonus(jopAdd2_Text, Job.jobAdd[1]);
        ShowBonus(jopAdd3_Text, Job.jobAdd[2]);
        LanguageMgr.SetTranstion(jopAddTips1_Text, Texts.Expedition.OneFavoured);
        LanguageMgr.SetTranstion(jopAddTips2_Text, Texts.Expedition.TwoFavoured);
        LanguageMgr.SetTranstion(jopAddTips3_Text, Texts.Expedition.ThreeFavoured);
    }
}
