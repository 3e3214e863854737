namespace Beaconshore.State;

/// <summary>Owns the one save record for the whole run. A chapter argument of -1 means the current chapter.</summary>
public sealed partial class PlayerDataMgr : Singleton<PlayerDataMgr>
{
    /// <summary>The live record. Everyone changes their own branch of it in place. Null until <see cref="Init"/>.</summary>
    public PlayerData data = null!;

    public void Init()
    {
        Node.KeepAcrossScenes();
        LoadPlayerData();
    }

    public int GetCurChapterID() => data.moduleRequest.curChapterID;

    /// <summary>The chapter that a chapter argument stands for.</summary>
    public int ResolveChapter(int chapterID) => chapterID == StaticValue.CurrentChapter ? GetCurChapterID() : chapterID;

    public StoreSave GetStoreSave() => data.storeSave ??= new StoreSave();

    private ChapterData Chapter(int chapterID) => data.ChapterData_Lz[ResolveChapter(chapterID)];
}
