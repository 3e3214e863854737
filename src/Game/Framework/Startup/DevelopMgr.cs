namespace Vornix;

/// <summary>Applies the game model at start-up: the log and the developer panel exist only in Debug.</summary>
public sealed class DevelopMgr : Singleton<DevelopMgr>
{
    public const string PanelPath = "ModulesAssets/DevelopPanel";

    public bool isShowPlayerAttr;

    public void Init()
    {
        Node.KeepAcrossScenes();
        Log.Enabled = GameConfig.IsDebugModel;
        if (GameConfig.IsDebugModel)
            LoadDevelopPanel();
    }

    private void LoadDevelopPanel()
    {
        if (AssetStore.LoadResource<Template>(PanelPath) is not { } template)
        {
            Log.Error("找不到调试面板预制体");
            return;
        }

        template.Instantiate(Node).Identity().GetComponent<DevelopPanelMgr>()?.Init();
        // Brought into being here, so that its keys and its test screen work from the first scene on.
        _ = InputTestMgr.Ins;
    }
}
