namespace Beaconshore.State;

/// <summary>The save's header.</summary>
public sealed class ModuleRequest
{
    /// <summary>The version of the application that last wrote the save.</summary>
    public string gameVersion = "";
    public bool forceClearData;

    /// <summary>The chapter being played. A chapter switch rewrites it while the old scene still runs.</summary>
    public int curChapterID;

    public void Init()
    {
        curChapterID = StaticValue.FirstChapter;
        gameVersion = App.Version;
        forceClearData = false;
        MyDebug.mLog(gameVersion);
    }
}
