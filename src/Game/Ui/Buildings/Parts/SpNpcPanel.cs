namespace Beaconshore.Ui.Buildings;

/// <summary>The hero card of a building kind: its level and its bonus, or a lock until it is won.</summary>
public sealed class SpNpcPanel : Component
{
    public Button clickToBookDetail = null!;
    public Image icon = null!;
    public Image buffIcon = null!;
    public Text level = null!;
    public Text buff = null!;
    public Text unlockDes = null!;
    public Node lockObj = null!;

    /// <summary>The level and the bonus, which a locked card keeps out of sight.</summary>
    public Node? bonus;

    private int id;
    private bool m_isAdd;
    private Action? m_action;
    private CardData? card;

    /// <param name="onChanged">Runs when the card is won or gains a level.</param>
    /// <param name="isAdd">The bonus adds to something, rather than lowering it.</param>
    public void SetInfo(DBuildingInfo_PropertyBase kind, Action onChanged, bool isAdd)
    {
        (id, m_isAdd) = (kind.slNpc, isAdd);
        card = id > 0 ? GMData.GetCard(id) : null;
        Node.Show(id > 0 && PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Guide_treasureBox));
        if (!Node.ActiveSelf)
            return;

        buffIcon.Sprite = GetSprite(kind.bufficon, kind.ID);
        GlobalFunction.Ins.OnCardUpLevel = m_action = ShowCard + onChanged;
        ShowCard();
    }

    /// <summary>A card was won.</summary>
    public void SetInfo(CardData won)
    {
        if (won.id != id)
            return;
        card = won;
        m_action?.Invoke();
    }

    public string GetString(bool isAdd) =>
        (isAdd ? "+" : "-")
        + (card?.GetSkAdd(), (CardNpcType)id) switch
        {
            (null, _) => "0",
            ({ } value, CardNpcType.WitchDoctor) => PanelText.Plain(value) + PanelText.SecondsUnit,
            ({ } value, CardNpcType.Baker) => PanelText.Plain(value),
            ({ } value, _) => PanelText.Plain(value * 100) + "%",
        };

    /// <summary>The picture of what the bonus improves.</summary>
    public static Sprite? GetSprite(int itemId, int buildId) =>
        itemId > 0
            ? PanelIcons.Item(itemId)
            : buildId switch
            {
                StaticValue.m_WoodBuildID => PanelIcons.Tool(StaticValue.AxeToolName),
                StaticValue.m_StoneBuildID => PanelIcons.Tool(StaticValue.DraftToolName),
                StaticValue.m_BarracksBuildID => PanelIcons.Tool(StaticValue.swordName),
                StaticValue.m_DefenseTowerBuildID => AssetMgr.Ins.LoadTexture("DefebsaTower", "tower_icon1"),
                StaticValue.m_HospitalBuildID => AssetMgr.Ins.LoadTexture(
                    StaticValue.PropBigIconABName,
                    "panel3_icon6"
                ),
                StaticValue.m_CanteenBuildID => AssetMgr.Ins.LoadTexture("ai_icon", "anoxia_04"),
                _ => null,
            };

    protected override void OnCreate() =>
        clickToBookDetail.Clicked.Add(() => UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(id)));

    protected override void OnEnable() => GlobalFunction.Ins.OnRoleUpDate += SetInfo;

    protected override void OnDisable()
    {
        GlobalFunction.Existing?.OnRoleUpDate -= SetInfo;
        GlobalFunction.Existing?.OnCardUpLevel = null;
        m_action = null;
    }

    private void ShowCard()
    {
        icon.Show(card is not null);
        lockObj.Show(card is null);
        unlockDes.Show(card is null);
        // "--" and "+0" are still written, but a locked card reads better as its lock and where to find it.
        level.Show(card is not null);
        bonus?.Show(card is not null);
        level.Value = card is null ? "--" : $"Lv.{card.lv}";
        buff.Value = GetString(m_isAdd);
        if (card is not null)
            icon.Sprite = AssetMgr.Ins.LoadTexture(
                StaticValue.RoleIconABName,
                PZBSpecialRole_DataGetter.GetDataByID(id).img
            );
    }
}
