/*
 * Works out idle gems from the time since the last collection, so nothing has to run in between.
 * UpdateOnhookReward turns the elapsed seconds into whole minutes, subtracts those already counted
 * in Progress.eCompleteLevelId and hands the rest to AddMinutes. Collect grants the sum, clears it
 * together with the count and restarts the clock. Sum, count and clock are saved in Progress and
 * must stay in step, or minutes would be paid twice or lost.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Cards;

// Gems that accrue by the minute from the first win on, also while the game is closed.
public sealed partial class PlayNewLevel
{
    private const string cd_lvevel_id = "cd_lvevel_id";
    private const int IdleHours = 2;
    private const int Minute = 60;
    private const float GainRise = 50;

    public Button YW_Btn = null!;
    public Text YW_Text = null!;
    public Button AwardTips_Btn = null!;
    public Button AwardTipsClose_Btn = null!;
    public Text AwardTitle_Text = null!;
    public Text AwardTitleTips_Text = null!;
    public Text regAdCd_text = null!;
    public Button AwardGet_btn = null!;
    public Text AwardGet_Text = null!;
    public Text exp_num = null!;
    public Image ICON_IMG = null!;
    public Text CD1_Text = null!;
    public Slider EndBar_Slider = null!;

    /// <summary>The seconds after a collection during which gems accrue.</summary>
    private int maxSumTime;
    /// <summary>
    /// Second last drawn by UpdateOnhookReward, which redraws only on a change or a refresh.
    /// </summary>
    private int curSecond;

    /// <summary>Gems that wait to be collected.</summary>
    public int awardNum
    {
        get => Progress.award_phase;
        private set
        {
            Progress.award_phase = value;
            AwardGet_btn.Image.SetSpriteGray(value <= 0);
        }
    }

    /// <summary>Gems a minute: the rate of the highest level beaten.</summary>
    public int timeAwardExp => (Progress.levelId > 1 ? LevelRow(Progress.levelId - 1).time : IdleRules.time)[1];

    private static PZB_PlayOnHook_PropertyBase IdleRules => PZB_PlayOnHook_DataGetter.GetDataByID(1);

    /// <summary>The same reward timed by a saved countdown. The panel does not use it.</summary>
    public void OnHook()
    {
        var (window, left) = (IdleRules.cd, CDMgr.Ins.Get_AllCD(cd_lvevel_id));
        if (left > 0)
        {
            // With a window of 7200 s and 1800 s left, 5400 s have passed: 90 minutes, less those
            // already counted, and a bar at .75.
            AddMinutes(Math.Max(0, UnpaidMinutes((int)(window - left))));
            (CD1_Text.Value, EndBar_Slider.Value) = (CDMgr.Ins.GetTextHours(cd_lvevel_id), 1 - left / window);
        }
        else if (Progress.isSuccessful)
        {
            var minutes = Math.Max(0, UnpaidMinutes(window));
            AddMinutes(minutes);
            Progress.isExplorationIng |= minutes > 0;
            (CD1_Text.Value, EndBar_Slider.Value) = ("00:00", 1);
        }
        else
        {
            CDMgr.Ins.Set_CDReplace(cd_lvevel_id, window);
            Progress.isSuccessful = true;
            (CD1_Text.Value, EndBar_Slider.Value) = ("02:00:00", 0);
        }
    }

    /// <summary>
    /// Whole minutes only: 200 s make 3, and with 2 already counted, 1 is unpaid.
    /// </summary>
    private static int UnpaidMinutes(int seconds) => seconds / Minute - Progress.eCompleteLevelId;

    private void InitIdleReward()
    {
        YW_Btn.OnClick(() => SetBgShow(UIBGShowType.AwardTips_obj));
        AwardTips_Btn.OnClick(ReturnToMap);
        AwardTipsClose_Btn.OnClick(ReturnToMap);
        AwardGet_btn.OnClick(Collect);
    }

    /// <summary>Pays all unpaid minutes on a refresh, and otherwise only on the stroke of a minute.</summary>
    private void UpdateOnhookReward(bool refresh)
    {
        var seconds = 0;
        if (levelId.Value > 1)
        {
            seconds = Progress.lastGetRewardTime.TimeDuration(TimeHelp.Now, maxSumTime);
            var minutes = UnpaidMinutes(seconds);
            // A missed stroke loses nothing: with 1 minute counted, 125 s leave 1 unpaid, and a
            // call at 180 s pays 2.
            if (refresh || (minutes > 0 && seconds % Minute == 0))
                AddMinutes(minutes);
        }
        else if (refresh || awardNum != 0)
            ClearMinutes();

        if (refresh || seconds != curSecond)
            SetTimeAndBar(curSecond = seconds);
    }

    private void AddMinutes(int minutes)
    {
        awardNum += timeAwardExp * minutes;
        Progress.eCompleteLevelId += minutes;
        SetExpShow(awardNum);
    }

    /// <summary>
    /// Also turns the -1 of fresh progress into 0, so that accrual starts from zero.
    /// </summary>
    private void ClearMinutes()
    {
        awardNum = Progress.eCompleteLevelId = 0;
        SetExpShow(0);
    }

    private void SetExpShow(int amount) => YW_Text.Value = exp_num.Value = Math.Max(0, amount).GetLongString();

    /// <summary>
    /// The label counts down while the bar fills: 1800 s of 7200 s give 01:30:00 and .25. Without
    /// the cast, the integer division would give 0.
    /// </summary>
    private void SetTimeAndBar(int seconds)
    {
        CD1_Text.Value = TimeSpan.FromSeconds(maxSumTime - seconds).ToString();
        EndBar_Slider.Value = (float)seconds / maxSumTime;
    }

    private void Collect()
    {
        if (awardNum <= 0)
            return;
        // Both calls read awardNum, so they must come before ClearMinutes.
        MapCWMgr.Ins.Grant(ExpGemID, awardNum);
        MapCWMgr.Ins.UIComIconMoveY(ICON_IMG.Node, ExpGemID, $"+{awardNum.GetLongString()}", GainRise);
        ClearMinutes();
        // The clock restarts along with the count: a count of 30 left behind would keep the next
        // 30 minutes unpaid. Seconds beyond the last whole minute are not carried over.
        Progress.lastGetRewardTime = TimeHelp.Now;
        SetTimeAndBar(0);
    }
}
