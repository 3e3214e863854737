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

    /// <summary>
    /// Where the chapter last asked for stood among the save's chapters. The workers, the fighters and the tutorial ask
    /// for the current chapter's record hundreds of times a frame; the entry at that place is read afresh each time, so
    /// that a record put in its place, a chapter added or taken away and a new save are seen at once, and only a look
    /// that finds another chapter there, or none, looks the chapter up by its number.
    /// </summary>
    private int _lastChapterAt;

    private ChapterData Chapter(int chapterID)
    {
        var (all, id) = (data.ChapterData_Lz, ResolveChapter(chapterID));
        if (_lastChapterAt < all.Count && all.GetAt(_lastChapterAt) is var (key, chapter) && key == id)
            return chapter;
        var at = all.IndexOf(id);
        if (at < 0)
            return all[id];
        _lastChapterAt = at;
        return all.GetAt(at).Value;
    }
}
