using static Beaconshore.State.StaticValue;

namespace Beaconshore.Rewards;

/// <summary>The card of a hero: a new one, or fragments that fill the bar towards the next star.</summary>
public sealed class RoleRewardAniItem : RewardAniItem
{
    public Text m_RareDuStr = null!;

    /// <summary>The card's face for each rarity.</summary>
    public Node[] m_RoleBGs = [];
    public Image m_RoleIcon = null!;
    public Image m_EffIcon = null!;
    public Text m_RewardRoleName = null!;
    public Text m_RewardRoleDes = null!;
    public Text m_RewardRoleAdd = null!;
    public Node m_RewardRoleAddGroup = null!;

    /// <summary>The view of fragments.</summary>
    public Node m_Compoundbjs = null!;
    public Text m_Level = null!;
    public Text m_AddNum = null!;
    public Text m_CurrNum = null!;
    public Node m_UpLvIconObj = null!;
    public Image m_CompoundBar = null!;

    /// <summary>The view of a new card.</summary>
    public Node m_NewObj = null!;
    public Node m_NewObjTran = null!;
    public Text m_NewAddNum = null!;

    private CardData m_CardData = null!;

    /// <summary>Puts a hero's portrait and skill into two images, on the face of the hero's rarity.</summary>
    internal static void Portray(PZBSpecialRole_PropertyBase hero, Image portrait, Image skill, Node[] faces)
    {
        portrait.Sprite = AssetMgr.Ins.LoadTexture(RoleIconABName, hero.img);
        skill.Sprite = AssetMgr.Ins.LoadTexture(RoleSkillIconABName, hero.SkillImg);
        faces.ShowOnly(hero.rarity - 1);
    }

    protected override void Fill()
    {
        var hero = PZBSpecialRole_DataGetter.GetDataByID(Reward.m_RewardID);
        m_CardData = GMData.GetCard(hero.ID) ?? new CardData(hero.ID);
        Portray(hero, m_RoleIcon, m_EffIcon, m_RoleBGs);
        ShowRarity(hero.rarity);
        m_RewardRoleName.Value = LanguageMgr.GetNewTranstion(hero.name);
        m_RewardRoleDes.Value = LanguageMgr.GetNewTranstion(hero.des, m_CardData.GetChangeNum());
        var bonus = CardRules.SkillText(hero.ID, m_CardData.GetSkAdd());
        m_RewardRoleAdd.Value = LanguageMgr.GetNewTranstion(hero.AddDes, $"<color=#F1840F>{bonus}</color>");

        var isNew = Reward.m_RewardAddType == RewardAddType.New;
        m_NewObj.Show(isNew);
        m_Compoundbjs.Show(!isNew);
        m_Level.Value = $"lv.{m_CardData.lv}";
        m_NewAddNum.Value = m_AddNum.Value = $"+{Reward.m_AddNum}";
        m_CompoundBar.KillTweens();
        m_CompoundBar.FillAmount = CountFragments(Reward.m_CurrResNUm);
    }

    protected override void AddDetails()
    {
        Appear(.8, m_RareDuStr.Node);
        Punch(1, m_NewObjTran);
        Appear(1.3, m_RewardRoleName.Node);
        Slide(1.6, m_AddNum.Node, from: new(0, -50));
        Appear(1.7, m_RewardRoleDes.Node);
        Appear(1.9, m_RewardRoleAddGroup);
    }

    protected override void OnShown() =>
        m_CompoundBar.TweenFill(CountFragments(Reward.m_CurrResNUm + Reward.m_AddNum), .2f).Unscaled();

    private void ShowRarity(int rarity)
    {
        var words = rarity switch
        {
            3 => m_RoleRareStr,
            2 => m_RoleAdvancedStr,
            _ => m_RoleNormalStr,
        };
        m_RareDuStr.Value = LanguageMgr.GetNewTranstion(words);
        m_RareDuStr.Color = CardRules.NameColor(rarity);
    }

    /// <summary>Writes how many fragments are held, and answers their share of those that the next star needs.</summary>
    private float CountFragments(int held)
    {
        var needed = m_CardData.GetNeedDebris();
        m_CurrNum.Value = $"{held}/{needed}";
        m_UpLvIconObj.Show(held >= needed);
        return MathToolss.Division(held, needed);
    }
}
