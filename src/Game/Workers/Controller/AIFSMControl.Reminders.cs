namespace Beaconshore.Workers;

// Once a second a worker thinks of its needs: it goes to meet them, shows a bubble, and now and then complains.
public sealed partial class AIFSMControl
{
    private const int SecondsBetweenSoupReminders = 10;
    private const float SecondsBeforeAnyoneRepeatsALine = 3;

    private readonly Complaints _complaints = new();
    private DialogWorld? dialogWorld;
    private float isTipsCd;
    private int _isAnoxiaCd;
    private int _isEatCD;

    private bool CanSpeak => IsLookShown && !(dialogWorld.IsAlive() && dialogWorld.Node.IsActive);

    private bool HeedsReminders => !IsWalking && RequestedState is not (FSMStateType.Rest or FSMStateType.Death);

    /// <summary>Shows or hides the bubble of a need.</summary>
    public void NeetTips(RestType need, bool show, NeedLevel level = NeedLevel.Warning) =>
        aITipsControl._NeetTips(need, show, (int)level);

    /// <summary>How urgent the worker's last complaint about a need was.</summary>
    public NeedLevel GetShowType(RestType need) => _complaints.LastLevel(need);

    /// <summary>Says a line of the tables, unless another worker has only just said it.</summary>
    public void AIDialog(TextRef line)
    {
        if (line.IsEmpty || !CanSpeak || RequestedState == FSMStateType.None)
            return;
        var aiTipsCdKey = LanguageMgr.GetNewTranstion(line);
        var lastSaid = MapCWMgr.Ins.aiTipsCd;
        if (lastSaid.TryGetValue(aiTipsCdKey, out var time) && Time.Game - time <= SecondsBeforeAnyoneRepeatsALine)
            return;
        lastSaid[aiTipsCdKey] = Time.Game;
        AIDialog(() => LanguageMgr.GetNewTranstion(line));
    }

    /// <summary>Says something, unless the worker is out of sight or still speaking.</summary>
    public void AIDialog(string text) => AIDialog(() => text);

    /// <summary>
    /// Says words made in the chosen language whenever they are shown, so that a cry that waited to be seen across a
    /// change of language reads in the new one.
    /// </summary>
    /// <param name="holds">
    /// Whether the words still hold, as a cry to run home while the raid lasts: one that waited out of sight, behind a
    /// notice or an earlier bubble in the same words, is let go once they no longer do.
    /// </param>
    public void AIDialog(Func<string> words, Func<bool>? holds = null)
    {
        if (words().Length > 1 && CanSpeak)
            dialogWorld = MapCWMgr.Ins.ParabolComplete(aITipsControl.ui_pos, words, holds);
    }

    /// <summary>The first thought comes after 5 to 19 seconds, so that workers do not all think together.</summary>
    private void ResetReminders()
    {
        isTipsCd = 1 - Rng.Game.Range(5, 20);
        _isAnoxiaCd = _isEatCD = 0;
        _complaints.Clear();
    }

    private void TickReminders()
    {
        isTipsCd += Time.Delta;
        if (isTipsCd < 1 || IsDying)
            return;
        isTipsCd = 0;

        _isEatCD = IsEmpty(RestType.eat) ? _isEatCD + 1 : 0;
        if (_isEatCD > 0 && _isEatCD >= Const_DataGetter.Data.hungerlast)
            RemindOfMeal();
        if (++_isAnoxiaCd % SecondsBetweenSoupReminders == 0)
            RemindOfSoup();

        var (need, level) = MostPressingNeed();
        NeetTips(need, show: need != RestType.None, level);
        Tips(need);
    }

    private void RemindOfMeal()
    {
        if (!HeedsReminders || !GMData.Data().mDayData.isDayOrNight)
            return;
        if (AIMgr.Ins.GetHomeBuildingInfoToFillHunger(aIData.dwellingg_OnlyID) is null)
            return;
        _isEatCD = 0;
        OnMsg(isHave: true, RestType.sleep);
    }

    private void RemindOfSoup()
    {
        if (HeedsReminders && IsEmpty(RestType.anoxia) && AIMgr.Ins.GetCanteenInfo() is not null)
            OnMsg(isHave: true, RestType.anoxia);
    }

    private (RestType Need, NeedLevel Level) MostPressingNeed()
    {
        if (aIData.isInjury)
            return (RestType.injury, NeedLevel.Warning);
        if (IsEmpty(RestType.healing))
            return (IsHardyHunter ? RestType.None : RestType.healing, NeedLevel.Urgent);
        if (isCurrSafetyDistance)
            return (RestType.healing, NeedLevel.Warning);
        if (isGoCanteen)
            return (RestType.anoxia, NeedLevel.Warning);
        if (IsEmpty(RestType.anoxia))
            return (RestType.anoxia, NeedLevel.Urgent);
        return (IsEmpty(RestType.eat) ? RestType.eat : RestType.None, NeedLevel.Urgent);
    }

    private void Tips(RestType need)
    {
        if (IsEmpty(need))
            AIDialog(_complaints.CountSecond(need));
    }
}
