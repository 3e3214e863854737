namespace Beaconshore.Combat;

// The banners at the turning points of a raid.
public sealed partial class MonsterInbreakPanel : IClipListener
{
    /// <summary>The event with which each banner's clip ends.</summary>
    public const string TipOver = "TipOver";

    public Node Tips_obj = null!;
    public ClipPlayer anim = null!;
    public Node goAshore_obj = null!;
    public Text goAshoreTips_text = null!;
    public Node begin_obj = null!;
    public Text beginTips_text = null!;
    public Text beginTips2_text = null!;
    public Node Win_obj = null!;
    public Text winTips_text = null!;
    public Node fail_obj = null!;
    public Text failTips_text = null!;
    public Node fail2_obj = null!;
    public Text fail2Tips_text = null!;

    private Node[] objList => [goAshore_obj, begin_obj, Win_obj, fail_obj, fail2_obj];

    public void ShowWaitInvadeTips() => ShowTip(goAshore_obj, "monsterTip_warn");

    /// <summary>The ship has set out.</summary>
    public void InvadeBegin() => ShowWaitInvadeTips();

    /// <summary>The raiders are landing.</summary>
    public void InvadeBegin2()
    {
        ShowTip(begin_obj, "monsterTip_begin");
        MusicMgr.Ins.PlayMusicEff(SoundType.HDRQ_Start);
        MusicMgr.Ins.PlayMusicBG(SoundType.HDRQ_BGM);
        if (GlobalFunction.g_UIMain is { } hud)
            Node.SiblingIndex = hud.Node.SiblingIndex + 1;
    }

    /// <summary>Celebrates a won defence, counts it for the tasks and pays the wave's prize.</summary>
    public void ShowTips_Victort()
    {
        var wave = PlayerDataMgr.Ins.GetCurMonsterInvasion();
        ShowTip(Win_obj, "monsterTip_win");
        TaskMgr.Ins.DefResistPirates();
        MusicMgr.Ins.PlayMusicEff(SoundType.HDRQ_Win);
        if (
            PlayerDataMgr.Ins.CheckGuideRate(GuideStep.ChapterMap)
            && wave.mapFragments is [> 0 and var itemId, var count]
        )
            MapCWMgr.Ins.Grant(itemId, count);
        var chapter = PlayerDataMgr.Ins.GetCurChapterID();
        FirebaseClient.Instance.FireBaseSendEvent("event_monster", "monster_num", $"monster_{chapter}_{wave.boID}");
    }

    public void ShowTips_Fail()
    {
        ShowTip(fail_obj, "monsterTip_fail");
        MusicMgr.Ins.PlayMusicEff(SoundType.HDRQ_Loser);
    }

    /// <summary>The raiders have found nothing to rob.</summary>
    public void InvadeOver2()
    {
        ShowTip(fail2_obj, "monsterTip_fail2");
        ShowEnding(Texts.Raids.CoastClear);
    }

    public void OnClipEvent(string name)
    {
        // The clip runs on while the banner waits unseen under a chest's scene; it plays again once the scene ends.
        if (name != TipOver || AChestIsOpening())
            return;
        Tips_obj.Hide();
        _banner = null;
    }

    /// <summary>The banner that shows or waits, with its clip.</summary>
    private (Node Tip, string Clip)? _banner;

    /// <summary>The banner waits unseen for the chest's scene to end.</summary>
    private bool _waits;

    /// <summary>
    /// A banner that comes while a chest is opening, or shows as it opens, waits unseen until its scene ends, and then
    /// plays whole over the colony that it speaks of. "Under attack!" had stood beside a revealed card, read as a part of
    /// the chest.
    /// </summary>
    private static bool AChestIsOpening() => RewardWindows.AChestIsOpening;

    protected override void OnFrame()
    {
        if (_banner is not var (tip, clip))
            return;
        if (AChestIsOpening())
        {
            if (!Tips_obj.ActiveSelf)
                return;
            _waits = true;
            Tips_obj.Hide();
        }
        else if (_waits)
            ShowTip(tip, clip);
    }

    private void InitTips()
    {
        LanguageMgr.SetTranstion(winTips_text, Texts.Raids.Victory);
        LanguageMgr.SetTranstion(beginTips_text, Texts.Raids.UnderAttack);
        LanguageMgr.SetTranstion(beginTips2_text, Texts.Rating.HoldTheShore);
    }

    private void ShowTip(Node tip, string clip)
    {
        (_banner, _waits) = ((tip, clip), AChestIsOpening());
        if (_waits)
            return;
        foreach (var other in objList)
            other.Show(other == tip);
        Tips_obj.Show();
        anim.Replay(clip);
    }
}
