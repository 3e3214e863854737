/*
 * Redraws the chapter chart from the save whenever it is shown, and carries out the choice made on
 * it. Refresh clears that choice, hides the info box, has each chapter item set itself up from the
 * prosperity, and writes the totals. SwitchChapter then acts on JumpId and chapterState: it either
 * pays for the next chapter and refreshes, or hands the target to JumpScenePanel and closes.
 */
namespace Beaconshore.Ui.Hud;

public sealed class ChapterMapPanelData : UIDataBase;

/// <summary>The sea chart of the chapters: it unlocks the next one and starts the journey to another.</summary>
public sealed partial class ChapterMapPanel : UIBase
{
    private const int NoChapter = -1;
    private const float NarrowestAspect = 0.5625f;
    private const int FragmentsPerPress = 100;

    private static readonly Vector2 FlagOffset = new(50, 50);

    /// <summary>Chapter 1 first.</summary>
    public List<ChapterItem> ChapterItemList = [];
    public Text CurGoldCount_Text = null!;
    public Text CurHonorCount_Text = null!;
    public Node m_flag = null!;
    public Image m_image = null!;
    public Node Eff_trans = null!;
    public Button Close_btn = null!;

    /// <summary>A developer's button, which nothing shows.</summary>
    public Button addMapClip_btn = null!;

    private CChapterState chapterState;
    /// <summary>
    /// The chosen chapter's ID. Refresh sets it back to NoChapter, so a choice does not outlive a
    /// redraw.
    /// </summary>
    private int JumpId = NoChapter;
    private int prosperity;

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    public void SwitchChapter()
    {
        if (chapterState == CChapterState.lock_CanUnlock)
            Unlock(Map_DataGetter.GetDataByID(JumpId));
        else if (chapterState == CChapterState.unlock && IsShowing)
        {
            UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(JumpId));
            ClosePanel();
        }
    }

    protected override void OnInit()
    {
        m_image.KeepAspect = Screen.Size.X / Screen.Size.Y <= NarrowestAspect;
        JumpSceneClose_Btn.OnClick(CloseInfoBox);
        yseJump_btn.OnClick(SwitchChapter);
        Close_btn.OnClick(() => ClosePanel());
        addMapClip_btn.Hide().OnClick(AddFragments);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Node.MoveToLast();
        Refresh();
    }

    private void Refresh()
    {
        // This can only raise the record: standing in chapter 3 with 1 recorded gives 3, which
        // makes 4 the next to unlock.
        Save.unlockChapyerID = Math.Max(Save.unlockChapyerID, PlayerDataMgr.Ins.GetCurChapterID());
        Sceneinfo_obj.Hide();
        Eff_trans.Hide();
        (JumpId, prosperity) = (NoChapter, GlobalFunction.g_UIMain?.prosperity.Value ?? 0);
        foreach (var (index, entry) in ChapterItemList.Index())
        {
            entry.OnInit(index + 1, prosperity, Eff_trans);
            if (entry.chapterState == CChapterState.iSOn)
                m_flag.Rect.AnchoredPosition = entry.Node.Rect.AnchoredPosition + FlagOffset;
        }
        CurGoldCount_Text.Value = Save.MapFrag.GetLongString();
        CurHonorCount_Text.Value = Save.ChapterData_Lz.Values.Sum(chapter => chapter.honorValue).GetLongString();
    }

    /// <summary>
    /// Takes the price without comparing it with the balance; SwitchChapter comes here only in the
    /// state lock_CanUnlock. The ID must be one above the record, so chapters open in order: with 2
    /// recorded, only 3 passes.
    /// </summary>
    private void Unlock(Map_PropertyBase chapter)
    {
        if (chapter.isUnlock != 1)
            HudControls.Toast(Texts.ChapterMap.NotOpen);
        else if (JumpId == Save.unlockChapyerID + 1)
        {
            Save.MapFrag -= chapter.needGold[1];
            Save.unlockChapyerID++;
            Refresh();
        }
    }

    private void AddFragments()
    {
        // needGold is a pair: first the ID of the item that pays, then the amount, which Unlock
        // spends.
        var fragment = Map_DataGetter.GetDataByID(PlayerDataMgr.Ins.GetCurChapterID()).needGold[0];
        GameMgr._AddRes_Id_Num(fragment, FragmentsPerPress);
        Refresh();
    }
}
