/*
 * Draws one tile of the card window in one of three looks: owned, obtainable or waiting for a
 * building. UICard calls SetRarity for the frame and portrait, then Unlock, NotUnlock or
 * WaitUnlock, which record the card and its look through ShowLook before writing their own texts.
 * A click passes that record and the tile itself to UICard's tooltip, which borrows ShowLevel for
 * its own widgets.
 */
namespace Beaconshore.Cards;

/// <summary>The groups of the card window.</summary>
public enum CardType
{
    /// <summary>Owned.</summary>
    Unlock = 0,

    /// <summary>Obtainable.</summary>
    NotUnlock = 1,

    /// <summary>Waits for a building.</summary>
    WaitUnlock = 2,
}

/// <summary>A tile of the card window.</summary>
public sealed class CardItem : Component
{
    internal const string FrameBundle = "card_color";

    public Image Item_img = null!;

    /// <summary>The hero's portrait, greyed until the card is owned.</summary>
    public Image npc_img = null!;
    public Button up_Btn = null!;
    public Text lv_Text = null!;
    public Image lock_img = null!;
    public Node tips_obj = null!;
    public Text tips_Text = null!;
    public Node progress_Obj = null!;
    public Text progress_Text = null!;
    public Image progress_img = null!;

    /// <summary>Marks a card with fragments enough for a level.</summary>
    public Node green_Obj = null!;

    /// <summary>
    /// Held per tile, since WidgetReuse.Swap takes it by reference and may rewrite it.
    /// </summary>
    private string ABName = "";

    public int id { get; private set; }
    public CardType cardType { get; private set; }

    public void SetRarity(PZBSpecialRole_PropertyBase hero)
    {
        Item_img.Sprite = WidgetReuse.Swap(ref ABName, FrameBundle, $"card_color_{hero.rarity}");
        Item_img.SetNativeSize();
        npc_img.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.RoleIconABName, hero.img);
    }

    public void Unlock(CardData cardData)
    {
        ShowLook(cardData.id, CardType.Unlock);
        // ShowLevel runs first, so the level and count are written even when the green mark ends
        // up hidden.
        green_Obj.Show(ShowLevel(cardData, lv_Text, progress_Text, progress_img));
    }

    public void NotUnlock(int cardId)
    {
        ShowLook(cardId, CardType.NotUnlock);
        // Takes off the rarity colour that WaitUnlock may have left on this same text.
        tips_Text.Color = Color.White;
        LanguageMgr.SetTranstion(tips_Text, Texts.CardLabels.ListLocked);
    }

    public void WaitUnlock(PZBSpecialRole_PropertyBase hero)
    {
        ShowLook(hero.ID, CardType.WaitUnlock);
        tips_Text.Color = CardRules.NameColor(hero.rarity);
        CardRules.ShowRequirement(tips_Text, Texts.Technology.NeedsBuilding, hero);
    }

    /// <summary>Writes a card's level and its fragments towards the next, and answers whether they are enough.</summary>
    internal static bool ShowLevel(CardData card, Text level, Text count, Image bar)
    {
        level.Value = $"lv.{Math.Min(card.lv, card.GetMaxLevel())}";
        // With 3 fragments of 4 this reads 3/4, the bar stands at 0.75 and the answer is false. At
        // the highest level the bar is full, yet the answer is still false.
        count.Value = card.IsCanUpLv ? $"{card.Debris}/{card.GetNeedExpNum()}" : "Max";
        bar.FillAmount = card.IsCanUpLv ? MathToolss.Division(card.Debris, card.GetNeedExpNum()) : 1;
        return card.IsCanUpLv && bar.FillAmount >= 1;
    }

    /// <summary>
    /// Reads id and cardType at the click, so one listener serves whatever look the tile has by
    /// then.
    /// </summary>
    protected override void OnStart() =>
        up_Btn.OnClick(() => UIMgr.Ins.GetUIByAllUIDic<UICard>()?.SetCardTips(id, cardType, this));

    private void ShowLook(int cardId, CardType look)
    {
        (id, cardType) = (cardId, look);
        npc_img.SetSpriteGray(look != CardType.Unlock);
        lv_Text.Show(look == CardType.Unlock);
        progress_Obj.Show(look == CardType.Unlock);
        tips_obj.Show(look != CardType.Unlock);
        lock_img.Show(look == CardType.WaitUnlock);
    }
}
