namespace Beaconshore.Tables;

/// <summary>What the generated accessors need from the rest of the game: the chapter, and their rows.</summary>
internal static class TableSource
{
    /// <summary>Before a save is loaded, and in tools that have none, this is the first chapter.</summary>
    internal static int CurrentChapter =>
        PlayerDataMgr.Existing?.data?.moduleRequest.curChapterID ?? StaticValue.FirstChapter;

    /// <summary>The chapter that an accessor's argument stands for. Only chapters 1 and 2 have rows.</summary>
    public static int Chapter(int chapterID)
    {
        var chapter = chapterID == StaticValue.CurrentChapter ? CurrentChapter : chapterID;
        if (chapter is < StaticValue.FirstChapter or > StaticValue.LastChapter)
            Log.Error("找不到数据");
        return chapter;
    }

    /// <summary>Makes and fills a holder. It is stored before it is filled, so a failed load is never retried.</summary>
    public static THolder Load<THolder, TRow>(out THolder holder, string assetName)
        where THolder : TableRows<TRow>, new()
        where TRow : class
    {
        holder = new THolder();
        if (AssetMgr.Ins.GetExcleData<TRow[]>(assetName) is { } rows)
            holder.Fill(rows);
        else
            Log.Error($"The table text {assetName}{ModuleFilePath.jsonDataExtraName} is missing.");
        return holder;
    }
}
