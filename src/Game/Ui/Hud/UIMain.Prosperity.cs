/*
 * Keeps the colony's prosperity as the sum of a starting number, technology's share and what
 * finished buildings offer. InitProsperity loads the saved value, counts technology's share and
 * subscribes the display; UpdateAddPop then recounts the sum. The subscription passes a capped
 * value to ShowProsperity, which updates the text, the chapter's record and the reported events.
 */
namespace Beaconshore.Ui.Hud;

public sealed partial class UIMain
{
    private const int ReportedStep = 10;

    /// <summary>The colony's standing. The display and the records cap it; this value is not capped.</summary>
    public readonly ReactiveProperty<int> prosperity = new();

    public Text prosperity_Text = null!;
    public Button prestige_bg = null!;
    public Node UIhuoquG_Obj = null!;
    public Node xinglizi = null!;

    /// <summary>Technology's share of prosperity.</summary>
    public int mTechnology;

    /// <summary>The value last shown.</summary>
    private int? curPrestige;

    /// <summary>Adds to technology's share of prosperity, and recounts.</summary>
    public void UpdateAddPop(int added)
    {
        mTechnology += added;
        // Unfinished buildings, missing level data and negative offers count as 0.
        var ofBuildings = BuildingMgr
            .Ins.m_AllBuilds.Where(building => building.m_BuildComplete)
            .Sum(building => Math.Max(0, building.g_DataLvInfo?.OfferHonorNum ?? 0));
        prosperity.Value = Const.HonorInitNum + mTechnology + ofBuildings;
        GameEventSystem.OnHonorChanange?.Invoke();
    }

    private void InitProsperity()
    {
        prosperity.Value = ShownWorld._UIMainData.prosperity;
        // A row counts once its type has reached tyMinLv: at level 3, rows asking for 1 to 3 add
        // up.
        mTechnology = PZBTechnologyLevel_DataGetter
            .GetArray()
            .Where(row =>
                row.addPop > 0 && GameMgr.mUpTyData.TryGetValue(row.tyId, out var level) && row.tyMinLv <= level
            )
            .Sum(row => row.addPop);
        prosperity.Subscribe(value => ShowProsperity(Math.Min(value, Const.indexlimit))).BindTo(this);
        prestige_bg.Clicked.Add(() => GlobalFunction.SetUITopItemInfo(prestige_bg.Rect));
        UpdateAddPop(0);
    }

    private void ShowProsperity(int value)
    {
        prosperity_Text.Value = value.GetLongString();
        // False while curPrestige is null, so the first showing plays no effect.
        if (value > curPrestige)
        {
            UIhuoquG_Obj.Show();
            xinglizi.RestartParticles();
        }
        curPrestige = value;
        ReportRise(value);

        var chapter = curChapterID.Value;
        Save.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        Save.ChapterData_Lz[chapter].honorValue = value;
        CheckMapTips();
    }

    /// <summary>The saved prosperity is only the baseline of these events, so small rises add up.</summary>
    private void ReportRise(int value)
    {
        var saved = ShownWorld._UIMainData;
        if (value - saved.prosperity <= ReportedStep)
            return;
        // From a saved 100 to 125 this sends levels 100 and 110, then saves 125. A rise of 10 or
        // less returns earlier and leaves the baseline alone.
        for (var level = saved.prosperity; level + ReportedStep <= value; level += ReportedStep)
            FirebaseClient.Instance.FireBaseSendEvent("other_glory", "glory_lv", $"glory_{curChapterID.Value}_{level}");
        saved.prosperity = value;
    }
}
