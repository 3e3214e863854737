namespace Vornix;

/// <summary>The first thing in a game scene. It builds the chapter's world before anything else is created.</summary>
public sealed class SceneInitMgr : Singleton<SceneInitMgr>
{
    public void SceneInit()
    {
        UIMgr.Ins.ShowUI<WorldUIPanel>();
        CatcheTable.Init();
        GridMapMgr.Ins.Init();
        EditorMapMgr.Ins.Init();
        BuildingMgr.Ins.Init();
    }

    protected override void OnCreate()
    {
        try
        {
            SceneInit();
        }
        catch (MapFileException error)
        {
            App.Fail(error.Message);
        }
    }
}
