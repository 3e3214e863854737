/*
 * Fills and places the box for a tapped chapter. ChapterItem calls OnClickChapterItem, which
 * stores the chapter's id, its state and its SetIcon, then shows the box, writes the texts, picks
 * the buttons and positions the box by the entry. CloseInfoBox hides the box and runs the stored
 * SetIcon, which gives the entry its normal picture back. The offer rests on the state the entry
 * worked out in its OnInit, while the colour of the condition compares the panel's own prosperity.
 */
namespace Beaconshore.Ui.Hud;

// The box that tells of the tapped chapter, and offers to unlock it or to sail there.
public sealed partial class ChapterMapPanel
{
    private const int LastDescribedChapter = 4;
    /// <summary>
    /// Names sit at the row of the chapter's id and descriptions 11 rows further: chapter 2 uses
    /// rows 2 and 13.
    /// </summary>
    private const int DescriptionRowOffset = 11;

    private static readonly Vector2 InfoBoxOffset = new(0, 340);

    public Node Sceneinfo_obj = null!;
    public Node Sceneinfo_Trans = null!;
    public Text JumpHead_Text = null!;
    public Image ChapterIcon_img = null!;
    public Text mapDes_text = null!;
    public Node m_grayImgObj = null!;
    public Text UnlcokMap_Text = null!;
    public Node conditionObj = null!;
    public Text conditionText = null!;
    public Node Image_obj = null!;
    public Button yseJump_btn = null!;
    public Node orgBtn_obj = null!;
    public Node grayBtn_obj = null!;
    public Node curPosition_obj = null!;
    public Text curPosition_Text = null!;
    public Button JumpSceneClose_Btn = null!;

    /// <summary>Ends the selected look of the entry that the box belongs to.</summary>
    private Action? action;

    public void OnClickChapterItem(ChapterItem entry)
    {
        // Set before the check below, so JumpId changes even when the chapter is turned away with
        // a toast.
        JumpId = entry.id;
        if (JumpId > LastDescribedChapter)
        {
            HudControls.Toast(Texts.ChapterMap.NotOpen);
            return;
        }

        (chapterState, action) = (entry.chapterState, entry.SetIcon);
        Sceneinfo_obj.Show();
        Describe(entry.map_Proper);
        ShowOffer(entry);
        PlaceInfoBox(entry);
    }

    /// <summary>
    /// NotOpen serves here only to name the table; the row comes from the caller.
    /// </summary>
    private static string ChapterText(int row) => LanguageMgr.GetNewTranstion(Texts.ChapterMap.NotOpen.Table, row);

    private void Describe(Map_PropertyBase chapter)
    {
        m_grayImgObj.Show(Save.unlockChapyerID < JumpId);
        ChapterIcon_img.Sprite = AssetMgr.Ins.LoadTexture(ChapterItem.Bundle, $"map_0{chapter.ID}");
        JumpHead_Text.Value = ChapterText(JumpId);
        mapDes_text.Value = ChapterText(JumpId + DescriptionRowOffset);
    }

    private void ShowOffer(ChapterItem entry)
    {
        var (chapter, isHere) = (entry.map_Proper, chapterState == CChapterState.iSOn);
        yseJump_btn.Show(!isHere);
        curPosition_obj.Show(isHere);
        LanguageMgr.SetTranstion(curPosition_Text, Texts.ChapterMap.YouAreHere);
        conditionObj.Show(entry.IsLocked);
        Image_obj.Show(entry.IsLocked);

        var canUnlock = chapterState == CChapterState.lock_CanUnlock;
        orgBtn_obj.Show(canUnlock);
        // Grey covers a locked chapter that is not yet earned, and also an earned one whose data
        // has isUnlock at 0.
        grayBtn_obj.Show(entry.IsLocked && (!canUnlock || chapter.isUnlock == 0));
        // A locked chapter shows its price in fragments, the same needGold[1] that ChapterItem
        // tests; an open one shows the word for going there.
        UnlcokMap_Text.Value = entry.IsLocked
            ? $"{chapter.needGold[1]}"
            : LanguageMgr.GetNewTranstion(Texts.TaskPanel.Go);
        conditionText.Value =
            prosperity >= chapter.needIndex
                ? $"<color=#22D2B7>{chapter.needIndex.GetLongString()}</color>"
                : $"<color=#FF4161>{chapter.needIndex.GetLongString()}</color>";
    }

    private void PlaceInfoBox(ChapterItem entry)
    {
        var box = Sceneinfo_Trans.Rect;
        // The texts have just changed, so the layout is brought up to date before the box is
        // placed and its position corrected.
        box.LayoutNow();
        box.AnchoredPosition = entry.Node.Rect.AnchoredPosition + InfoBoxOffset;
        UIMgr.Ins.CorrectPos2(
            box,
            offsetMax_x: 10,
            offsetMax_y: 80,
            offsetMin_x: 10,
            offsetMin_y: 10,
            offsetHeight: 180
        );
    }

    private void CloseInfoBox()
    {
        Sceneinfo_obj.Hide();
        // Null until a first chapter has been described.
        action?.Invoke();
    }
}
