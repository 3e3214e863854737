/*
 * Draws the detail panel from m_RoleTableData and m_CardData, which TurnTo sets before it calls
 * ShowPanel. ShowPanel is also the redraw after a purchase or an event, so it sets each widget for
 * whichever state holds: owned, obtainable or locked. ShowCard fills in what any card has, and
 * ShowProgress adds stars, gems and level for an owned one.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Cards;

public sealed partial class UIRoleCardDes
{
    // One colour for each rarity.
    private static readonly string[] bgColor = ["#0353ce", "#9946e4", "#e1ad22"];
    /// <summary>
    /// Indexed by rarity less one, like its neighbours; a new rarity needs an entry in all three
    /// arrays, or ShowCard would read past their end.
    /// </summary>
    private static readonly string[] lightColor = ["#21fcfe", "#ffadf8", "#fafc7a"];
    private static readonly string[] maskColor = ["#0147b9", "#841cb4", "#a87700"];

    public Image bg = null!;
    public Image lightImg = null!;
    public Image mask = null!;

    /// <summary>The pattern that drifts behind the hero.</summary>
    public Image run = null!;
    public Image m_RoleIcon = null!;
    public Text m_RoleName = null!;
    public Text m_RoleDes = null!;
    public Image m_Efficon = null!;
    public Text m_RoleAttStr = null!;
    public Image m_DebrisIcon = null!;
    public Text m_DebrisNum = null!;

    /// <summary>All that only an owned card has: its level, and the ways to raise it.</summary>
    public Node m_UnlockObj = null!;
    public Node[] m_StarBGObjs = [];
    public Node m_MaxUpStarObj = null!;
    public Text m_LvDes = null!;
    public Image m_ExpBar = null!;
    public Text m_ExpDes = null!;

    public Node m_Lockobj = null!;
    public Text m_UnlockBuildTipDes = null!;

    private void ShowPanel()
    {
        ShowCard(m_RoleTableData);
        var isOwned = m_CardData is not null;
        // Buildings matter only for a card not owned: one already won stays usable here whatever
        // the colony has.
        var isLocked = !isOwned && !UIRoleCard.BuildIsHave(m_RoleTableData);
        m_UnlockObj.Show(isOwned);
        m_Lockobj.Show(!isOwned);
        m_GetBtn.Show(!isOwned && !isLocked);
        m_UnlockBuildTipDes.Show(isLocked);
        m_RoleIcon.SetSpriteGray(!isOwned);
        // A card not owned counts as 0 stars, which clears those of the card shown before.
        m_StarBGObjs.ShowFirst(m_CardData?.StarLv ?? 0);
        if (isLocked)
            CardRules.ShowRequirement(m_UnlockBuildTipDes, Texts.Codex.NeedsBuilding, m_RoleTableData);
        if (m_CardData is { } card)
            ShowProgress(card);
    }

    private void ShowCard(PZBSpecialRole_PropertyBase hero)
    {
        m_DebrisIcon.Sprite = AssetMgr.Ins.LoadTexture(RoleMinIconABName, hero.Minimg);
        m_DebrisNum.Value = $"{m_CardData?.Debris ?? 0}";
        m_RoleName.Color = CardRules.NameColor(hero.rarity);
        m_RoleName.Value = LanguageMgr.GetNewTranstion(hero.name);
        m_RoleIcon.Sprite = AssetMgr.Ins.LoadTexture(RoleBigIconABName, hero.Bigimg);
        m_Efficon.Sprite = AssetMgr.Ins.LoadTexture(RoleSkillIconABName, hero.SkillImg);
        // The skill text is made first, with a bonus of 0 for a card not owned, and then set into
        // the hero's translated sentence.
        var skill = CardRules.SkillText(hero.ID, m_CardData?.GetSkAdd() ?? 0);
        m_RoleAttStr.Value = LanguageMgr.GetNewTranstion(hero.AddDes, skill);
        m_RoleDes.Value = LanguageMgr.GetNewTranstion(hero.des);
        // Rarity 1 takes index 0, so its background is #0353ce.
        bg.Color = Color.Parse(bgColor[hero.rarity - 1]);
        lightImg.Color = Color.Parse(lightColor[hero.rarity - 1]);
        mask.Color = Color.Parse(maskColor[hero.rarity - 1]);
    }

    private void ShowProgress(CardData card)
    {
        m_UpStarBtn.Show(card.IsCanUpStarLv).Image.SetSpriteGray(!card.CanAffordStar);
        m_MaxUpStarObj.Show(!card.IsCanUpStarLv);

        // Levels are paid for here in ExpGemID, so the bar counts those gems and not the fragments
        // in m_DebrisNum.
        var (gems, needed) = (GlobalFunction.GetProp(ExpGemID), card.GetNeedExpNum());
        // The cast keeps the fraction: 30 gems of 40 fill 0.75, where whole-number division would
        // give 0.
        m_ExpBar.FillAmount = (float)gems / needed;
        m_ExpDes.Value = CardRules.CountText(gems, needed);
        m_LvDes.Value = $"Lv.{card.lv}/{card.GetMaxLevel()}";
        // Both conditions are needed, and UpCardLv tests them again to tell the player which one
        // fails.
        m_UpLvBtn.SetAvailable(card.CanAffordLevel && card.IsCanUpLv);
    }
}
