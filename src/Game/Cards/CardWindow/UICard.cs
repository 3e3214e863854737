/*
 * Lists the heroes of the table as tiles under three headings and shows a tooltip for a clicked
 * one. OnShow files each hero by whether its card is owned and, if not, whether its building
 * requirement is met. A tile's click arrives at SetCardTips, which remembers the card, its look
 * and the tile. SpendFragments works on those three, then redraws both tooltip and tile, since
 * each shows the level.
 */
namespace Beaconshore.Cards;

/// <summary>
/// Carries no values: OnShow ignores its argument and reads the hero table and the player's cards.
/// </summary>
public sealed class UICardData : UIDataBase;

/// <summary>
/// A plain list of all cards, whose tooltip spends fragments on levels. Nothing opens it: players get the codex.
/// </summary>
public sealed class UICard : UIBase
{
    /// <summary>The tiles, in table order.</summary>
    public readonly List<CardItem> cards = [];

    /// <summary>The template of the tiles, and itself the first.</summary>
    public CardItem cardItem = null!;
    public Text titleUnlock_Text = null!;
    public Node titleUnlock_Obj = null!;
    public Text titleNotUnlock_Text = null!;
    public Node titleNotUnlock_Obj = null!;
    public Text titleWaitUnlock_Text = null!;
    public Node titleWaitUnlock_Obj = null!;
    public Button closeBG_Btn = null!;
    public Button close_Btn = null!;

    /// <summary>The tooltip.</summary>
    public Node tips_Obj = null!;
    public Button closeTp_Btn = null!;
    public Image ItemTP_img = null!;
    public Text titleTop_Text = null!;
    public Text titleTips_Text = null!;
    public Text skName_Text = null!;
    public Text skAdd_Text = null!;
    public Button Icon_btn = null!;
    public Node skTips_Obj = null!;
    public Text sk_Text = null!;
    public Text lv_Text = null!;
    public Image lock_img = null!;
    public Node progress = null!;
    public Text progress_Text = null!;
    public Image progress_img = null!;
    public Node green_Obj = null!;
    public Text notTips_Text = null!;
    public Button up_Btn = null!;
    public Text up_Text = null!;

    private string ABName = "";
    private CardType _CardType;
    private int card_id;
    /// <summary>
    /// Null until a tile is first clicked; SpendFragments does nothing while it is.
    /// </summary>
    private CardItem? click_cardItem;

    /// <summary>Opens the tooltip of a tile.</summary>
    public void SetCardTips(int cardId, CardType look, CardItem tile)
    {
        (card_id, _CardType, click_cardItem) = (cardId, look, tile);
        // The card is null for a hero not owned, and the skill bonus below then reads as 0.
        var (hero, card) = (PZBSpecialRole_DataGetter.GetDataByID(cardId), GMData.GetCard(cardId));
        tips_Obj.Show();
        green_Obj.Show(look == CardType.NotUnlock);
        // Makes the button pressable again, as the tooltip of an owned card short of fragments may
        // have left it disabled.
        up_Btn.Show(look != CardType.WaitUnlock).Interactable = true;
        notTips_Text.Show(look == CardType.WaitUnlock);
        lock_img.Show(look == CardType.WaitUnlock);
        progress.Show(look == CardType.Unlock);
        lv_Text.Show(look == CardType.Unlock);
        SetRarity(hero);
        skName_Text.Value = "技能";
        skAdd_Text.Value = $"+{(card?.GetSkAdd() ?? 0).ToText()}";
        LanguageMgr.SetTranstion(
            up_Text,
            look == CardType.Unlock ? Texts.General.Upgrade : Texts.CardLabels.ListObtain
        );

        // For an owned card, one call to ShowLevel writes the figures and decides whether the
        // button can be pressed. With 3 fragments of 4 the button shows but is disabled; at the
        // highest level it is hidden.
        if (look == CardType.WaitUnlock)
            CardRules.ShowRequirement(notTips_Text, Texts.Boxes.NeedsBuilding, hero);
        else if (look == CardType.Unlock && card is not null)
            up_Btn.Show(card.IsCanUpLv).Interactable = CardItem.ShowLevel(card, lv_Text, progress_Text, progress_img);
    }

    protected override void OnInit()
    {
        // The list's own headings, which in Chinese read as the list always has.
        LanguageMgr.SetTranstion(titleUnlock_Text, Texts.CardLabels.ListOwned);
        LanguageMgr.SetTranstion(titleNotUnlock_Text, Texts.CardLabels.ListLocked);
        LanguageMgr.SetTranstion(titleWaitUnlock_Text, Texts.CardLabels.ListToUnlock);
        // Puts the template at index 0, so that the first hero of the table uses it and clones are
        // needed from the second on.
        cards.Add(cardItem);
        closeBG_Btn.OnClick(() => ClosePanel());
        close_Btn.OnClick(() => ClosePanel());
        closeTp_Btn.OnClick(() => tips_Obj.Hide());
        up_Btn.OnClick(SpendFragments);
        Icon_btn.OnClick(() =>
        {
            skTips_Obj.Show();
            sk_Text.Value = "这是一个技能";
        });
        tips_Obj.Hide();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        foreach (var (index, hero) in PZBSpecialRole_DataGetter.GetArray().Index())
        {
            // The position in the table picks the tile, so a later opening meets the same tile for
            // the same hero. The parent given here is provisional: Reset below moves the tile to
            // its own section.
            var tile = cards.GetOrClone(index, cardItem, titleUnlock_Obj);
            tile.SetRarity(hero);
            if (GMData.GetCard(hero.ID) is { } card)
                tile.Reset(titleUnlock_Obj).Unlock(card);
            else if (AdvControl.IsUnlocked(hero.needBuildLv))
                tile.Reset(titleNotUnlock_Obj).NotUnlock(hero.ID);
            else
                tile.Reset(titleWaitUnlock_Obj).WaitUnlock(hero);
            // Read after Reset, so this is the section where the tile has ended up.
            tile.Node.Parent!.Rect.InvalidateLayout();
        }
    }

    private void SetRarity(PZBSpecialRole_PropertyBase hero)
    {
        // The tooltip has its own frames in the tiles' bundle: rarity 2 gives card_color_bg_2 here
        // and card_color_2 on a tile.
        ItemTP_img.Sprite = WidgetReuse.Swap(ref ABName, CardItem.FrameBundle, $"card_color_bg_{hero.rarity}");
        ItemTP_img.SetNativeSize();
        titleTop_Text.Color = CardRules.NameColor(hero.rarity);
        titleTop_Text.Value = LanguageMgr.GetNewTranstion(hero.name);
        titleTips_Text.Value = LanguageMgr.GetNewTranstion(hero.des);
    }

    /// <summary>Writes straight into the record: it spends no gems and raises no event.</summary>
    private void SpendFragments()
    {
        // That the fragments suffice is not asked here; it rests on SetCardTips having disabled
        // the button otherwise.
        if (_CardType != CardType.Unlock || click_cardItem is null || GMData.GetCard(card_id) is not { } card)
            return;
        // Pays before lv rises, so the cost is read at the level being left: 7 fragments at a cost
        // of 5 leave 2.
        card.Debris -= card.GetNeedExpNum();
        card.lv++;
        // Asks ShowLevel afresh, so the button is disabled or hidden at once if the next level is
        // out of reach.
        SetCardTips(card_id, _CardType, click_cardItem);
        click_cardItem.Unlock(card);
    }
}
