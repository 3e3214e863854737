/*
 * Shows how a battle ended and pays out a win. CompleteSettle opens the win or the defeat view
 * and, on a win, grants the current level's rewards before it raises levelId. The two buttons that
 * InitSettlement wires lead on from there: one back to the map, the other to whatever level is
 * then current.
 */
namespace Beaconshore.Cards;

// What a battle ends in. Only a win changes the save.
public sealed partial class PlayNewLevel
{
    public Node succeed = null!;
    public Text succeed_Text = null!;
    public Text succeedRE_Text = null!;
    public IDNumItem succeedItem_obj = null!;
    public SpinePlay SpineWin = null!;
    public Node fail_obj = null!;
    public Text fail_Text = null!;
    public Text failTips_Text = null!;
    public SpinePlay spineFail = null!;
    public Button HOME_btn = null!;
    public Text HOME_Text = null!;
    public Button NEXT_btn = null!;
    public Text NEXT_Text = null!;

    private readonly List<IDNumItem> m_IDItem = [];

    private void InitSettlement()
    {
        spineFail.Init();
        SpineWin.Init();
        HOME_btn.OnClick(() =>
        {
            ReturnToMap();
            OnLevelUp();
            CentreMap();
        });
        NEXT_btn.OnClick(() =>
        {
            ShowSkip(false);
            if (!CheckLevelLeft())
                return;
            EntLevelId();
            OnLevelUp();
            SetRestoration();
        });
    }

    private void CompleteSettle(bool isDefeat)
    {
        isStatrBattle = false;
        CompleteSettle_obj.Show();
        succeed.Show(!isDefeat);
        fail_obj.Show(isDefeat);
        SpineWin.Show(!isDefeat);
        spineFail.Show(isDefeat);
        // One button serves both endings: a defeat leaves levelId alone, so the press enters the
        // same level again, while a win has already moved it on.
        LanguageMgr.SetTranstion(NEXT_Text, isDefeat ? Texts.Expedition.Retry : Texts.Expedition.NextLevel);
        MusicMgr.Ins.PlayMusicEff(isDefeat ? SoundIds.Defeat : SoundIds.Victory);
        if (isDefeat)
        {
            spineFail.PlayAnim("fail");
            return;
        }

        SpineWin.PlayAnim("win");
        if (levelId.Value == 1)
            Progress.lastGetRewardTime = TimeHelp.Now;
        // The rewards come from Level, which is looked up by levelId, so they must be granted
        // before the increment: raising it first after a win at level 7 would pay out level 8.
        AwardCreate();
        levelId.Value++;
    }

    private void AwardCreate()
    {
        foreach (var (itemId, amount) in Level.awardId.Pairs())
            GlobalFunction.AddProp(itemId, amount);
        ListRewards(m_IDItem);
    }
}
