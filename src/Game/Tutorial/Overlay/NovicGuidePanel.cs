namespace Beaconshore.Tutorial;

/// <summary>
/// The tutorial's overlay. It has one half for the forced steps and one for the triggered guides, and decides nothing:
/// the scripts of <see cref="GuideBegin"/> drive it.
/// </summary>
public sealed partial class NovicGuidePanel : UIBase
{
    public GuideLayer Forced = null!;
    public GuideLayer Triggered = null!;

    /// <summary>The story caption.</summary>
    public Node GuQing_obj = null!;
    public Text GuQing_Text = null!;
    public Image GuQing_Image = null!;

    /// <summary>The pictures of the story: the lit shore of the first chapter, and the dark, frozen one of the second.</summary>
    public const string ShoreStory = "story_light";
    public const string SnowStory = "story_snow";
    private const string StoryBundle = "Tutorial";
    public GuidePointer rallyPos_obj = null!;

    /// <summary>A forced step waits for the triggered guide to end.</summary>
    private bool BeginGuide;

    /// <summary>The half that blocks the game just now, if any.</summary>
    public GuideLayer? Blocking =>
        Triggered.Node.IsActive ? Triggered
        : Forced.Node.IsActive ? Forced
        : null;

    /// <summary>
    /// Where the thing of the map that a lesson's hand points at stands on screen, as the tower that it asks to staff;
    /// null while no hand points into the world. The words over the world give way to it, as to a chosen building.
    /// </summary>
    public Area? PointedInTheWorld
    {
        get
        {
            if (!Node.IsActive)
                return null;
            foreach (var layer in (ReadOnlySpan<GuideLayer>)[Forced, Triggered])
                if (layer.Node.IsActive && layer.Hand is { Node.IsActive: true, IsInWorld: true, Pointed: { } area })
                    return area;
            return null;
        }
    }

    /// <summary>
    /// Whether a widget of the overlay leaves the lesson's play under it in view (<see cref="GuideLayer.LeavesThePlayOpen"/>);
    /// a story card, the card of a new button and the talk do not.
    /// </summary>
    public bool LeavesThePlayOpen(Node widget) =>
        Node.IsActive && !ShowsAStory && (Forced.LeavesThePlayOpen(widget) || Triggered.LeavesThePlayOpen(widget));

    /// <summary>
    /// Whether a story card shows: it lays the night over the whole window with its picture and its lines, a dialog to
    /// be read before the play goes on, where the spotlight and the conversation leave the lesson's play in view.
    /// </summary>
    public bool ShowsAStory => Node.IsActive && GuQing_obj.IsActive;

    /// <summary>Starts the chapter's forced step, as soon as no triggered guide runs.</summary>
    public void GuidStart()
    {
        BeginGuide = GuideMgr.isBeginTrgGuide;
        if (BeginGuide)
            return;
        GuideMgr.isBeginGuide = true;
        HideThisPanelAllUI();
        Forced.Show();
        GuideBegin.Ins.StartGuid(PlayerDataMgr.Ins.GetCurGuideRate());
    }

    public void BeginTriggerGuide(GuideStep step)
    {
        (GuideMgr.curTriggerGuide, GuideMgr.isBeginTrgGuide) = (step, true);
        Forced.Hide();
        Triggered.Clear();
        GuideBegin.Ins.StartTrigger(step);
    }

    /// <summary>The triggered guide has ended.</summary>
    public void CheckGuide()
    {
        GuideMgr.triggerGuideQue.Remove(GuideMgr.curTriggerGuide);
        GuideMgr.isBeginTrgGuide = false;
        SetTriggerBgActive(false);
        Time.Scale = 1;
        if (BeginGuide)
            GuidStart();
    }

    public void SetTriggerBgActive(bool shown) => Triggered.Show(shown);

    public void ShowJuqingObj(TextRef story, string picture = ShoreStory)
    {
        GuQing_Image.Sprite = AssetMgr.Ins.LoadTexture(StoryBundle, picture);
        LanguageMgr.SetTranstion(GuQing_Text, story);
        GuQing_obj.Show();
    }

    /// <summary>0 shows the hint at the rally marker; any other value hides it.</summary>
    public void Guid_rallyPos(int i)
    {
        var marker = i == 0 ? Scene.FindComponent<WareHouseResSelect>() : null;
        GuideMgr.Ins.guide_rallyPos = marker is not null;
        if (marker is null)
            rallyPos_obj.Hide();
        else
            rallyPos_obj.PointAt(marker.Node, isInWorld: true);
    }

    protected override void OnInit()
    {
        foreach (var prompt in (Text[])[Forced.Click_Text, Triggered.Click_Text, UnlockTask4_Text])
            LanguageMgr.SetTranstion(prompt, Texts.Tutorial.TapToContinue);
        LanguageMgr.SetTranstion(UnlockTask1_Text, Texts.Tutorial.Unlocked);
        LanguageMgr.SetTranstion(UnlockTask2_Text, Texts.Tutorial.UnlockedNote);
    }

    protected override void OnHide()
    {
        GuideMgr.isBeginGuide = false;
        HideThisPanelAllUI();
    }

    private void HideThisPanelAllUI()
    {
        Forced.Clear();
        Forced.Hide();
        Triggered.Show(GuideMgr.isBeginTrgGuide);
    }
}
