namespace Beaconshore.Buildings;

/// <summary>A bubble over a building that has a problem. A tap on it says what is wrong.</summary>
public abstract class WarningBubble : SlidingBubble
{
    public Button m_MySelfBtn = null!;

    protected abstract TextRef Explanation { get; }

    public void ShowTip()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        GlobalFunction.ShowGameRedTip(Explanation);
    }

    protected override void OnAwake() => m_MySelfBtn.Clicked.Add(ShowTip);
}

/// <summary>Nobody is working on a site or an upgrade.</summary>
public sealed class WUI_NotHaveBuildTip : WarningBubble
{
    protected override TextRef Explanation => Texts.Tips.NoBuilder;
}

/// <summary>A store is full.</summary>
public sealed class WBuildWareHouseUI : WarningBubble
{
    protected override TextRef Explanation => Texts.Tips.StoreFull;
}

/// <summary>A building lacks the item that it works with.</summary>
public sealed class WUI_NotHaveNeedMatTip : WarningBubble
{
    public Image m_MatIcon = null!;

    private int m_CurrShowMatID = -1;

    protected override TextRef Explanation =>
        m_CurrShowMatID switch
        {
            StaticValue.RouPropID => Texts.Tips.NoFoodToCook,
            StaticValue.WoodPropID or StaticValue.IronPropID => Texts.Tips.NoRawMaterial,
            _ => Texts.Tips.NoSupplies,
        };

    public void SetData(int itemId)
    {
        if (itemId != m_CurrShowMatID)
            m_MatIcon.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.PropIconABName, itemId.GetResTableData().Iocn);
        m_CurrShowMatID = itemId;
    }
}

/// <summary>The lighthouse's fire is out, or soon will be.</summary>
public sealed class WUI_FireTip : WarningBubble
{
    public enum ShowType
    {
        FireDie,
        AboutFireDie,
    }

    /// <summary>One for each <see cref="ShowType"/>.</summary>
    public Image[] m_ShowIcons = [];

    /// <summary>The picture of the dead fire, for each chapter.</summary>
    public Sprite[] sprites = [];

    private ShowType m_ShowType;

    protected override TextRef Explanation =>
        m_ShowType == ShowType.FireDie ? Texts.Tips.FireIsOut : Texts.Tips.FireIsLow;

    public void SetData(ShowType type)
    {
        m_ShowType = type;
        for (var i = 0; i < m_ShowIcons.Length; i++)
            m_ShowIcons[i].Show(i == (int)type);
        m_ShowIcons[(int)ShowType.FireDie].Sprite = sprites[PlayerDataMgr.Ins.GetCurChapterID() - 1];
    }
}
