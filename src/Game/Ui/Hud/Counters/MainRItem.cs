/*
 * Keeps one item's total on the display by polling it every frame, and rewrites the text only when
 * the number has changed. A tap opens the item's tooltip through GlobalFunction and, in debug
 * mode, also tops the item up, either loose or spread over the warehouses that take it.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>The counter of one item. A tap explains the item.</summary>
public sealed class MainRItem : Component
{
    private const int DebugLooseFloor = 1000;
    private const int DebugStoredFloor = 500;

    public int id;

    /// <summary>The first chapter in which it may show.</summary>
    public int chapterID = StaticValue.FirstChapter;
    public Text TextNum = null!;
    public Image icon = null!;
    public Button button = null!;

    /// <summary>
    /// Null until the first write, so that even a total of 0 is written once.
    /// </summary>
    private long? _shown;

    private PZBMainRes_PropertyBase Data => PZBMainRes_DataGetter.GetDataByID(id);

    public void ShowIf(bool isKnown) => Node.Show(isKnown && PlayerDataMgr.Ins.GetCurChapterID() >= chapterID);

    public void SetText()
    {
        var total = GameMgr.mBasicItems_total.GetValueOrDefault(id);
        if (total != _shown)
            TextNum.Value = total.GetLongString();
        _shown = total;
    }

    public void ClickShowDes()
    {
        if (Data.namemian.Length > 1)
            GlobalFunction.SetUITopItemInfo(Data.namemian, Data.desmain1, Data.desmain2, button.Rect);
        if (GameConfig.IsDebugModel)
            TopUp();
    }

    protected override void OnCreate()
    {
        icon.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.PropBigIconABName, Data.Iocn);
        // Added to Clicked directly, so a tap here does not play the sound that
        // HudControls.OnClick adds.
        button.Clicked.Add(ClickShowDes);
    }

    protected override void OnEnable() => SetText();

    protected override void OnFrame() => SetText();

    /// <summary>The developers' shortcut to plenty.</summary>
    private void TopUp()
    {
        if (!GlobalFunction.PropisFromWareHouse(id))
        {
            var held = GlobalFunction.GetProp(id);
            // Holding 300 adds 700 to reach 1000; holding 2000 adds half again, 1000.
            GlobalFunction.AddProp(id, held < DebugLooseFloor ? DebugLooseFloor - held : held / 2);
            return;
        }

        var stored = GlobalFunction.GetWareHouseResNum(id);
        // This is the amount to pour in, not the level to reach: 200 stored pours 500, and 800
        // stored pours 1200.
        var left = stored < DebugStoredFloor ? DebugStoredFloor : (int)(stored * 1.5f);
        foreach (var store in GlobalFunction.GetAllWareHouse(id))
        {
            // Each store takes no more than its free room, and what fits in none of them is
            // dropped.
            var poured = Math.Min(left, store.g_MaxSaveNum - store.g_CurrSaveNum);
            if (poured <= 0)
                continue;
            store.AddMaterial(id, poured);
            left -= poured;
        }
    }
}
