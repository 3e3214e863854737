/*
 * Draws one card of the codex and keeps an owned one current. SetData binds the widget to a card
 * and must come before SetUnlock, SetWaitUnlock or SetNotUnlock, which read the table row it
 * loads. ShowCard fetches the player's record, and ShowProgress draws stars, level and hints from
 * it, then and whenever an event reports a change. OnFrame pulses the next star while it is
 * affordable. SetBGCard makes a hidden placeholder instead and needs no SetData.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Cards;

/// <summary>A card of the codex. An owned one keeps its own hints up to date.</summary>
public sealed class RoleillustratedItem : Component
{
    /// <summary>
    /// Alpha per second: a star takes half a second to brighten from 0 to 1, and as long to fade.
    /// </summary>
    private const float m_AlphaSpeed = 2;

    public Button m_MyselfBtn = null!;

    /// <summary>The frame for each rarity.</summary>
    public Sprite[] m_CompoundBGbjs = [];
    public Image m_RoleIcon = null!;
    public Image m_EffIcon = null!;

    /// <summary>All that only an owned card shows.</summary>
    public Node m_Compoundbjs = null!;
    public Image[] m_StarBGIcons = [];
    public Text m_Level = null!;

    /// <summary>With <see cref="m_UoLevelObj"/>, the hint that a level is affordable.</summary>
    public Image m_CompoundBar = null!;
    public Node m_UoLevelObj = null!;

    /// <summary>The cover of a fully raised card.</summary>
    public Node m_TotalLvMaskbjs = null!;
    public Image maxLvBGImage = null!;
    public Sprite[] m_LvMaskbjs = [];
    public Text m_MaxCurrLeve = null!;

    public Node m_LockTip = null!;
    public Text m_CanGetStr = null!;
    public Node maskObj = null!;

    /// <summary>The look of a placeholder.</summary>
    public Node m_RoleCardBGObj = null!;
    public Text m_JiaStr = null!;

    private int m_RoleID;
    private PZBSpecialRole_PropertyBase m_RoleData = null!;
    /// <summary>
    /// Null while the card is not owned. ShowCard fetches it anew, so a look must be applied again
    /// after the card is won.
    /// </summary>
    private CardData? m_CardData;
    private bool m_isShowStarAni;

    /// <summary>The pulse of the next star is brightening.</summary>
    private bool m_isZhengAni = true;

    public int g_RoleID => m_RoleID;

    /// <summary>
    /// Call it once for each spawned widget, as UIRoleCard.GetItem does: a second call would add
    /// the handlers twice, while OnDestroy takes off one of each.
    /// </summary>
    public void SetData(int cardId)
    {
        (m_RoleID, m_RoleData) = (cardId, PZBSpecialRole_DataGetter.GetDataByID(cardId));
        m_MyselfBtn.Clicked.Add(OpenCardDes);
        GameEventSystem.m_OnResMatChanageForInt += OnPropChanage;
        GameEventSystem.OnRoleCardStarLvChanange += OnRoleCardStarLvChanange;
        GameEventSystem.OnRoleCardLvChanange += OnRoleCardStarLvChanange;
    }

    /// <summary>The look of an owned card.</summary>
    public void SetUnlock()
    {
        // Has to come first, since ShowProgress returns at once while m_CardData is null.
        ShowCard(isLocked: false);
        ShowProgress();
    }

    /// <summary>The look of a card that chests may hold.</summary>
    public void SetWaitUnlock() => ShowCard(isLocked: false);

    /// <summary>The look of a card that waits for a building.</summary>
    public void SetNotUnlock()
    {
        ShowCard(isLocked: true);
        // Must follow ShowCard, which writes the line about chests into the same text.
        CardRules.ShowRequirement(m_CanGetStr, Texts.Codex.NeedsBuilding, m_RoleData);
    }

    /// <summary>Makes it a placeholder, which stays out of sight.</summary>
    public void SetBGCard()
    {
        LanguageMgr.SetTranstion(m_JiaStr, Texts.ChapterMap.NotOpen);
        Node.Hide();
        m_RoleCardBGObj.Show();
    }

    protected override void OnFrame() => ShowStarAni();

    protected override void OnDestroy()
    {
        // The events would otherwise go on holding the widget and calling it after its end.
        GameEventSystem.m_OnResMatChanageForInt -= OnPropChanage;
        GameEventSystem.OnRoleCardStarLvChanange -= OnRoleCardStarLvChanange;
        GameEventSystem.OnRoleCardLvChanange -= OnRoleCardStarLvChanange;
    }

    private void ShowCard(bool isLocked)
    {
        m_CardData = GMData.GetCard(m_RoleID);
        var isOwned = m_CardData is not null;
        m_RoleCardBGObj.Hide();
        // Rarities count from 1 and the sprites from 0, so rarity 3 takes index 2.
        m_MyselfBtn.Image?.Sprite = m_CompoundBGbjs[m_RoleData.rarity - 1];
        m_RoleIcon.Sprite = AssetMgr.Ins.LoadTexture(RoleIconABName, m_RoleData.img);
        m_RoleIcon.SetSpriteGray(!isOwned);
        m_EffIcon.Sprite = AssetMgr.Ins.LoadTexture(RoleSkillIconABName, m_RoleData.SkillImg);
        m_Level.Show(isOwned);
        m_Compoundbjs.Show(isOwned);
        m_LockTip.Show(isLocked);
        maskObj.Show(!isOwned);
        LanguageMgr.SetTranstion(m_CanGetStr.Show(!isOwned), Texts.Codex.InChests);
    }

    private void ShowProgress()
    {
        if (m_CardData is not { } card)
            return;
        ShowStar(card);
        ShowLv(card);
    }

    private void ShowStar(CardData card)
    {
        // A card with 2 stars gets indexes 0 and 1 opaque and the rest clear. This also wipes a
        // half-lit pulse before it starts over.
        for (var i = 0; i < m_StarBGIcons.Length; i++)
            m_StarBGIcons[i].Alpha = i < card.StarLv ? 1 : 0;
        (m_isShowStarAni, m_isZhengAni) = (card.CanAffordStar, true);
    }

    private void ShowLv(CardData card)
    {
        // The hint needs gems enough, a level below the present cap and a star still to gain.
        var showsHint = card is { IsCanUpStarLv: true, IsCanUpLv: true, CanAffordLevel: true };
        m_CompoundBar.Show(showsHint);
        m_UoLevelObj.Show(showsHint);
        m_Level.Value = $"Lv.{card.lv}";
        // A card at its level cap that can still gain a star is not covered; both ways up must be
        // exhausted.
        m_TotalLvMaskbjs.Show(card is { IsCanUpStarLv: false, IsCanUpLv: false });
        maxLvBGImage.Sprite = m_LvMaskbjs[m_RoleData.rarity - 1];
        m_MaxCurrLeve.Value = $"Lv.{card.lv}  <color=#96A6CD><size=15>Max</size></color>";
    }

    private void ShowStarAni()
    {
        // Asks for a further star before StarLv serves as an index, which would otherwise point
        // past the last star of a full card.
        if (!m_isShowStarAni || m_CardData is not { IsCanUpStarLv: true } card)
            return;
        // The count of stars held is also the index of the first unlit one: with 2 stars, index 2
        // pulses.
        var next = m_StarBGIcons[card.StarLv];
        next.Alpha += (m_isZhengAni ? m_AlphaSpeed : -m_AlphaSpeed) * Time.Delta;
        // Brightening lasts while alpha is under 1; fading turns back once it reaches 0 or less.
        m_isZhengAni = m_isZhengAni ? next.Alpha < 1 : next.Alpha <= 0;
    }

    private void OnPropChanage(int itemId, int amount)
    {
        // The amount is ignored, because ShowProgress asks the record again what is affordable.
        // For a card not owned it does nothing.
        if (itemId is ExpGemID or AdvanceGem)
            ShowProgress();
    }

    private void OnRoleCardStarLvChanange(int cardId)
    {
        if (cardId == m_RoleID)
            ShowProgress();
    }

    private void OpenCardDes()
    {
        // The codex supplies the lists to page through, so without it nothing opens.
        if (UIMgr.Ins.GetUIByAllUIDic<UIRoleCard>() is not { } codex)
            return;
        UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(codex.m_UnlockItems, codex.m_lockItems, this));
        MusicMgr.Ins.PlayMusicEff(SoundType.Ill_OpenDes);
    }
}
