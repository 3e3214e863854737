namespace Beaconshore.Cards;

/// <summary>What the card panels ask about a card, and how they put it.</summary>
public static class CardRules
{
    private const string ShortColor = "#E45C33";
    private const string EnoughColor = "#22D2B7";

    /// <summary>The star-up window writes the same colour in lower case.</summary>
    public const string StarEnoughColor = "#22d2b7";

    extension(CardData card)
    {
        /// <summary>The row of the present star, which holds the price of leaving it.</summary>
        public DRoleAdvanceLv_PropertyBase PresentStar => CatcheTable.g_RoleStarLvDic[card.id][card.StarLv];

        public bool CanAffordLevel => GlobalFunction.GetProp(StaticValue.ExpGemID) >= card.GetNeedExpNum();

        public bool CanAffordStar =>
            card.IsCanUpStarLv
            && card.Debris >= card.PresentStar.CardDebris
            && GlobalFunction.GetProp(StaticValue.AdvanceGem) >= card.PresentStar.AdvanceGemNum;
    }

    /// <summary>A skill value as the player reads it: a plain number for two heroes, and a share for the rest.</summary>
    public static string SkillText(int cardId, float value) =>
        (CardNpcType)cardId is CardNpcType.Baker or CardNpcType.WitchDoctor
            ? value.ToText()
            : $"{(value * 100).ToText()}%";

    /// <summary>Held against needed, in bare digits, with what is held in red while it falls short.</summary>
    public static string CountText(int held, int needed, string enoughColor = EnoughColor) =>
        $"<color={(held < needed ? ShortColor : enoughColor)}>{held}</color>/{needed}";

    public static Color NameColor(int rarity) =>
        rarity switch
        {
            1 => Color.Parse($"#{StaticValue.m_RoleNormalColor}"),
            2 => Color.Parse($"#{StaticValue.m_RoleAdvancedColor}"),
            3 => Color.Parse($"#{StaticValue.m_RoleRaredColor}"),
            _ => Color.White,
        };

    /// <summary>Words the first building that a hero waits for; the wording takes its name and its level.</summary>
    internal static void ShowRequirement(Text text, TextRef wording, PZBSpecialRole_PropertyBase hero)
    {
        var building = DBuildingInfo_DataGetter.GetDataByID(hero.needBuildLv[0]);
        if (building.ID == hero.needBuildLv[0])
            LanguageMgr.SetTranstion(text, wording, (TextRef)building.Name, hero.needBuildLv[1]);
        else
            LanguageMgr.SetTranstion(text, Texts.Codex.InChests);
    }
}
