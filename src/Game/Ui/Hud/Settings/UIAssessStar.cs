/*
 * Asks the player for a rating and records the outcome in the save data: the day at showing, a
 * count of refusals, and a flag once the player agrees. The background and the close button only
 * close it.
 */
namespace Beaconshore.Ui.Hud;

public sealed class UIAssessStarData : UIDataBase;

/// <summary>Asks for a rating. <see cref="GMData.IsMayAssess"/> says when it may.</summary>
public sealed class UIAssessStar : UIBase
{
    public Text Tittle_Text = null!;
    public Text des_Text = null!;
    public Text GoAss_Text = null!;
    public Text NotAss_Text = null!;
    public Button BG_Btn = null!;
    public Button Close_Btn = null!;
    public Button NotAss_Btn = null!;
    public Button GoAss_Btn = null!;

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    protected override void OnInit()
    {
        BG_Btn.OnClick(() => ClosePanel());
        Close_Btn.OnClick(() => ClosePanel());
        NotAss_Btn.OnClick(Decline);
        GoAss_Btn.OnClick(Accept);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        LanguageMgr.SetTranstion(Tittle_Text, Texts.Rating.Title);
        LanguageMgr.SetTranstion(des_Text, Texts.Rating.Request);
        LanguageMgr.SetTranstion(NotAss_Text, Texts.Rating.NotNow);
        LanguageMgr.SetTranstion(GoAss_Text, Texts.Rating.Rate);
        // Written on showing, not on answering, so closing without a choice leaves the day
        // recorded too. It is the day of the month, 1 to 31.
        Save.assessDay = Time.DeviceNow.Day;
    }

    private void Decline()
    {
        Save.notAssessNum++;
        ClosePanel();
    }

    private void Accept()
    {
        ClosePanel();
        // Set on the press itself, before the jump, whatever the player then does there.
        Save.isAssess = true;
        QeskUtils.JumpeValuation();
    }
}
