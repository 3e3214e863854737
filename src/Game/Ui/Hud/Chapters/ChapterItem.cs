/*
 * Shows one chapter on the map and works out whether it is current, open, ready to unlock or
 * locked. OnInit must run first, since it loads the chapter's data and derives from it the state,
 * the picture and the lock. A click hands the entry to ChapterMapPanel, which keeps SetIcon as the
 * way to end the selected look. The state is a snapshot: a change in prosperity or in the save
 * shows only after another OnInit.
 */
namespace Beaconshore.Ui.Hud;

public enum CChapterState
{
    /// <summary>Unlocked, and not the current chapter.</summary>
    unlock = 0,

    /// <summary>The next chapter, with fragments and prosperity enough.</summary>
    lock_CanUnlock = 1,
    /// <summary>
    /// Short of fragments or prosperity, or further on than the next chapter.
    /// </summary>
    lock_noCanUnlock = 2,

    /// <summary>The current chapter.</summary>
    iSOn = 3,
}

/// <summary>One chapter's island on the chapter map.</summary>
public sealed class ChapterItem : Component
{
    public const string Bundle = "ChapterMapIcon";

    public Image icon = null!;
    public Node lockObj = null!;
    public Text UnlockGoldCount_Text = null!;
    public Text ChapterName_Text = null!;
    public Button Choose_Btn = null!;

    /// <summary>
    /// The unselected picture, kept so that SetIcon can restore it after Choose has swapped in the
    /// "_sel" one.
    /// </summary>
    private Sprite? sprite;

    public int id { get; private set; }
    public Map_PropertyBase map_Proper { get; private set; } = null!;
    public CChapterState chapterState { get; private set; }

    public bool IsLocked => chapterState is CChapterState.lock_CanUnlock or CChapterState.lock_noCanUnlock;

    public void OnInit(int chapterId, int prosperity, Node unlockEffect)
    {
        (id, map_Proper) = (chapterId, Map_DataGetter.GetDataByID(chapterId));
        UnlockGoldCount_Text.Value = map_Proper.needIndex.GetLongString();
        ChapterName_Text.Value = $"{id}.{LanguageMgr.GetNewTranstion(map_Proper.Name)}";
        // StateAt reads id and map_Proper, so both are assigned before this.
        chapterState = StateAt(prosperity);
        sprite = Picture(
            chapterState switch
            {
                CChapterState.lock_noCanUnlock => map_Proper.lockIcon,
                CChapterState.lock_CanUnlock => $"{map_Proper.unlockIcon}_unlock",
                _ => map_Proper.unlockIcon,
            }
        );
        SetIcon();
        icon.SetNativeSize();
        // The lock stands for missing prosperity alone: a chapter held back only by fragments is
        // locked but shows none.
        lockObj.Show(IsLocked && prosperity < map_Proper.needIndex);
        if (chapterState == CChapterState.lock_CanUnlock && map_Proper.isUnlock == 1)
            SetEff_CanUnlock(unlockEffect);
    }

    public void SetEff_CanUnlock(Node effect)
    {
        effect.SetParent(Node, keepWorldPose: false);
        effect.Rect.AnchoredPosition = Vector2.Zero;
        effect.MoveToFirst();
        effect.Show();
    }

    /// <summary>Ends the selected look.</summary>
    public void SetIcon() => icon.Sprite = sprite;

    protected override void OnCreate() => Choose_Btn.Clicked.Add(Choose);

    private static Sprite? Picture(string name) => AssetMgr.Ins.LoadTexture(Bundle, name);

    private CChapterState StateAt(int prosperity)
    {
        var save = PlayerDataMgr.Ins.data;
        // Tested before the unlocked range, which would otherwise claim the current chapter too.
        if (id == PlayerDataMgr.Ins.GetCurChapterID())
            return CChapterState.iSOn;
        if (id <= save.unlockChapyerID)
            return CChapterState.unlock;

        // With chapters unlocked up to 2, only chapter 3 can become lock_CanUnlock; chapter 4
        // stays lock_noCanUnlock however much has been earned.
        var isEarned = save.MapFrag >= map_Proper.needGold[1] && prosperity >= map_Proper.needIndex;
        return isEarned && id == save.unlockChapyerID + 1
            ? CChapterState.lock_CanUnlock
            : CChapterState.lock_noCanUnlock;
    }

    private void Choose()
    {
        UIMgr.Ins.GetUIByAllUIDic<ChapterMapPanel>()?.OnClickChapterItem(this);
        if (!IsLocked)
            icon.Sprite = Picture($"{map_Proper.unlockIcon}_sel");
    }
}
