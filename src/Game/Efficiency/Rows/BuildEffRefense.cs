namespace Beaconshore.Efficiency;

/// <summary>The widgets of one efficiency row.</summary>
public sealed class BuildEffRefense : Component
{
    public Image m_EffIcon = null!;
    public Text m_EffLv = null!;
    public Text m_EffName = null!;
    public ShowEffSetting m_IconChanageEff = null!;

    // The bonus, and the progress through the stage and towards the cap.
    public Image m_ShowPropertyIcon = null!;
    public Text m_ShowPropertyCurrNum = null!;
    public Text? m_ShowPropertyAddNum;
    public Image m_EffLvBar = null!;
    public Image? m_EffLvBigBar;

    // The reward at the end of the stage.
    public Node m_TargetPropertyParent = null!;
    public Image m_TargetPropertyIcon = null!;
    public Text m_TargetPropertyDes = null!;

    // The next level: its price, or why there is none.
    public ZVButton m_UpLvBtn = null!;
    public Text m_UpLvStr = null!;
    public Node m_CanUpObj = null!;
    public Image m_UpLvMatIcon = null!;
    public Text m_UpLvMatNum = null!;
    public Node m_CanNotUpObj = null!;
    public Node m_UnLockDesObj = null!;
    public Text m_UnLockDesStr = null!;

    public Button GetUpBtn() => m_UpLvBtn.g_MySelfBtn;
}
