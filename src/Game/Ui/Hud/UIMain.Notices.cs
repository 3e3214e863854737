namespace Beaconshore.Ui.Hud;

// Notices of deaths and arrivals, and the button that sums the deaths up once they have piled up.
public sealed partial class UIMain
{
    private const int MostNotices = 3;

    public Button Death_Btn = null!;

    /// <summary>Holds one other widget and then the notices, the oldest first.</summary>
    public Node Death_Obj = null!;

    /// <summary>The first notice, of which the others are copies.</summary>
    public DhTips dhTips = null!;

    private readonly List<DhTips> dayTimestList = [];

    /// <summary>When each worker died, since the summary was last dismissed.</summary>
    private readonly List<double> dTimestShow = [];

    /// <summary>Shows the notice of a death, or with <paramref name="isPop"/> the text of an arrival.</summary>
    public void SetDeath(DeathType deathType, bool isPop = false, string text = "") =>
        SetDeath(deathType, isPop, () => text);

    /// <summary>
    /// Shows the notice of a death, or with <paramref name="isPop"/> an arrival's words, which are made anew in the
    /// chosen language whenever it changes.
    /// </summary>
    public void SetDeath(DeathType deathType, bool isPop, Func<string> words)
    {
        MusicMgr.Ins.PlayMusicEff_NotOverlay((int)SoundType.XinXiTiShi);
        if (!isPop && !Death_Btn.Node.ActiveSelf)
        {
            dTimestShow.Add(Time.Game);
            Death_Btn.Show(HaveDeathsPiledUp());
        }

        var notice = GetDhTips();
        notice.Node.MoveToLast();
        if (isPop)
            notice.OnShowe(words);
        else
            notice.OnShowe(deathType);
    }

    /// <summary>Forgets the deaths so far, and hides their button.</summary>
    public void DHClear()
    {
        Death_Btn.Hide();
        GameMgr.mDeathTips.Clear();
        dTimestShow.Clear();
    }

    private void InitNotices()
    {
        dayTimestList.Add(dhTips);
        Death_Btn.Hide().OnClick(() => UIMgr.Ins.ShowUI<UIDeathTipsPanel>());
    }

    /// <summary>Several deaths within a short while, or deaths that make up a large share of the beds.</summary>
    private bool HaveDeathsPiledUp()
    {
        if (dTimestShow.Count < Const.DHTipsNum)
            return false;
        var beds = BuildingMgr.Ins.g_MaxPeopleAdd;
        return dTimestShow.Count(time => Time.Game < time + Const.DHTipsCD) >= Const.DHTipsNum
            || (beds > 0 && (float)dTimestShow.Count / beds >= Const.DHAllTips);
    }

    /// <summary>An idle notice, or else a new one, or else the oldest.</summary>
    private DhTips GetDhTips()
    {
        if (dayTimestList.Find(notice => !notice.Node.ActiveSelf) is { } idle)
            return idle;
        if (dayTimestList.Count >= MostNotices)
            return Death_Obj.Child(1).Require<DhTips>();
        dayTimestList.Add(dhTips.Node.Clone(Death_Obj).Require<DhTips>());
        return dayTimestList[^1];
    }
}
