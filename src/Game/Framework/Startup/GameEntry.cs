namespace Vornix;

/// <summary>The first thing in the boot scene. It brings up the persistent managers, each relying on those before it.</summary>
public sealed class GameEntry : Singleton<GameEntry>
{
    /// <summary>The tint of a building's moving copy while it is relocated.</summary>
    public Color m_MoveBuildMatColor;

    /// <summary>The tint of the building itself meanwhile.</summary>
    public Color m_NotMoveBuildMatColor;
    public Color m_SelectBuildMatColor;

    /// <summary>
    /// How much of that tint at most lies over a tapped building: little, so that the player sees the building as it is
    /// while its sheet is open, and the outline marks it.
    /// </summary>
    public float m_SelectBuildTintStrength = 0.5f;

    /// <summary>True once the first game scene of the run has created its saved workers.</summary>
    public bool m_IsInit;

    public void SetTargetFrameRate() => App.Desktop.TargetFrameRate = 60;

    public void InitManagers()
    {
        m_IsInit = false;
        DevelopMgr.Ins.Init();
        AssetMgr.Ins.Init();
        PoolMgr.Ins.Init();
        PlayerDataMgr.Ins.Init();
        GlobalFunction.Ins.Init();
        ThirdPartySdkMgr.Ins.InitSDK();
        LanguageMgr.Init(PhoneLanguage.ChineseID);
        MusicMgr.Ins.Init();
        UIMgrLoader.Init();
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        SetTargetFrameRate();
        InitManagers();
        Scene.Loaded += static _ => LanguageMgr.ForgetDestroyed();
    }
}
