namespace Beaconshore.DevTools;

/// <summary>The developer switches that other code consults. All are off in a normal game.</summary>
public sealed partial class InputTestMgr : Singleton<InputTestMgr>
{
    /// <summary>No raids come.</summary>
    public bool closeMonster;

    /// <summary>The tutorial counts as finished.</summary>
    public bool isCloseGuide;

    /// <summary>No further worker is created once one exists. Debug model only.</summary>
    public bool isOneAI;

    /// <summary>Workers' needs stand still.</summary>
    public bool isAIState;

    /// <summary>Wild nodes fall at the first stroke. Debug model only.</summary>
    public bool isResOne_hp;

    public bool m_DebugBuild;
    public bool m_Debug_CloseCreatBuild;
    public bool m_CloseOffline;

    /// <summary>Panels show their instant-build buttons.</summary>
    public bool g_DebugBuild => m_DebugBuild &= GameConfig.IsDebugModel;

    /// <summary>Buildings stand on any ground, whatever terrain their kind needs.</summary>
    public bool g_Debug_CloseCreatBuild => m_Debug_CloseCreatBuild &= GameConfig.IsDebugModel;

    /// <summary>There is no offline income.</summary>
    public bool g_CloseOffline => m_CloseOffline &= GameConfig.IsDebugModel;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Node.AddComponent(new TestScreen(this));
    }
}
