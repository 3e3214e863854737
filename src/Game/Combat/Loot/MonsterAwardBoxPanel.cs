namespace Beaconshore.Combat;

public sealed record MonsterAwardBoxPanelData(MonsterBoxAward box) : UIDataBase;

/// <summary>One good in a reward box.</summary>
public sealed class AwardItem : Component
{
    public Image icon = null!;
    public Text count = null!;

    public void OnInit(int itemId, int amount)
    {
        icon.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.PropBigIconABName, itemId.GetResTableData().Iocn);
        count.Value = amount.GetLongString();
    }
}

/// <summary>Shows what a raid's reward box holds, and claims it.</summary>
public sealed class MonsterAwardBoxPanel : UIBase
{
    public AwardItem awardItem = null!;

    /// <summary>One picture for each level of box.</summary>
    public Node[] boxIcon = [];
    public Button CloseBg_btn = null!;
    public Button Close_btn = null!;
    public Button AdsDouble_Btn = null!;
    public Text AdsDoule_text = null!;
    public Text headName_text = null!;
    public Text Des_Text = null!;

    private readonly List<AwardItem> awardItemlist = [];

    /// <summary>The box on show.</summary>
    public MonsterBoxAward? Box { get; private set; }

    public void ReceiveAward(bool isPlayAds)
    {
        Box?.ReceiveAward(isPlayAds);
        GuideMgr.Ins.CheckBuidl(GuideStep.ChapterMap);
    }

    protected override void OnInit()
    {
        CloseBg_btn.OnClick(() => ClosePanel());
        Close_btn.OnClick(() => ClosePanel());
        AdsDouble_Btn.OnClick(() => SDK_AD_Mgr.Ins.PlayRewardVideo(Claim, AdTypeID.ads_monsterBox));
        LanguageMgr.SetTranstion(headName_text, Texts.ChapterMap.RaidBoxTitle);
        LanguageMgr.SetTranstion(Des_Text, Texts.ChapterMap.RaidBoxAbout);
        awardItemlist.Add(awardItem);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        if (uiDataBase is not MonsterAwardBoxPanelData { box: { awardSave: { } save } box })
            return;

        Box = box;
        awardItemlist.ShowEach(save.awards, (row, goods) => row.OnInit(goods.Key, goods.Value));
        LanguageMgr.SetTranstion(AdsDoule_text, Texts.Claim.ClaimTimes, MonsterBoxAward.ClaimFactor.ToText("0.##"));
        foreach (var (index, picture) in boxIcon.Index())
            picture.Show(index + 1 == save.level);
    }

    protected override void OnHide() => Box = null;

    /// <summary>
    /// The panel closes before the goods come in: their banners stand nearest the middle clear of what is read, and
    /// with the panel still there they would make way for its words, up onto the display's counters and down onto its
    /// buttons, and stay there once it had gone.
    /// </summary>
    private void Claim()
    {
        var box = Box;
        ClosePanel();
        box?.ReceiveAward(isPlayAds: true);
        GuideMgr.Ins.CheckBuidl(GuideStep.ChapterMap);
    }
}
