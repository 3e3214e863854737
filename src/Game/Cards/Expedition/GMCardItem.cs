namespace Beaconshore.Cards;

public enum GMCardItemType
{
    /// <summary>A slot of the team.</summary>
    TopGMCardItem = 0,

    /// <summary>An item of the card list.</summary>
    Create = 1,
}

/// <summary>A small card of the expedition panel.</summary>
public sealed class GMCardItem : Component
{
    internal const string JobBundle = "sp_job";

    private static readonly Color color = Color.White;
    private static readonly Color colorGreen = Color.Green;

    /// <summary>The card's face for each rarity.</summary>
    public Node[] rarity = [];
    public Image head_img = null!;
    public Image skillImg_img = null!;
    public Text Capability_Text = null!;
    public Button card_btn = null!;

    /// <summary>Marks a list item whose card is in the team.</summary>
    public Node select_obj = null!;

    /// <summary>The card itself, which an empty slot hides and a battle makes hop.</summary>
    public Node card_obj = null!;
    public GMCardItemType mCardItemType;

    private string ABskName = "";
    private string ABhdName = "";

    /// <summary>A slot's key in the saved team.</summary>
    public int card_count { get; private set; }

    /// <summary>The id of the card last shown, which an emptied slot keeps.</summary>
    public int curCard { get; private set; } = -1;
    public int jop { get; private set; }
    public int _GetCapability { get; private set; }

    /// <summary>Its power in battle, with the job bonus.</summary>
    public int BattleNum { get; private set; }

    public bool HoldsCard => card_obj.ActiveSelf;

    public void SetCard(CardData card)
    {
        var hero = PZBSpecialRole_DataGetter.GetDataByID(card.id);
        (curCard, jop) = (card.id, hero.jop);
        card_obj.Show();
        select_obj.Hide();
        rarity.ShowOnly(hero.rarity - 1);
        skillImg_img.Sprite = SetSkill(PZB_PlayJob_DataGetter.GetDataByID(jop).icon);
        head_img.Sprite = SetHead(hero.head);
        _GetCapability = BattleNum = card.GetCapability();
        (Capability_Text.Value, Capability_Text.Color) = (_GetCapability.GetLongString(), color);
    }

    /// <summary>Gives the card its power with the job bonus.</summary>
    public void SetTopCap(float power)
    {
        BattleNum = (int)power;
        (Capability_Text.Value, Capability_Text.Color) = (power.GetLongString(), colorGreen);
    }

    /// <summary>Empties a slot.</summary>
    public void SetTopInti()
    {
        if (mCardItemType == GMCardItemType.TopGMCardItem)
            card_obj.Hide();
    }

    protected override void OnStart()
    {
        card_count = Node.SiblingIndex;
        card_btn.OnClick(() => UIMgr.Ins.GetUIByAllUIDic<PlayNewLevel>()?.SelectNpc(mCardItemType, this));
    }

    private Sprite? SetSkill(string name) => WidgetReuse.Swap(ref ABskName, JobBundle, name);

    private Sprite? SetHead(string name) => WidgetReuse.Swap(ref ABhdName, "sp_head_icon", name);
}
