namespace Vornix;

public static class OtherExtension
{
    /// <summary>The row of an item in the current chapter.</summary>
    public static PZBMainRes_PropertyBase GetResTableData(this int id)
    {
        var row = PZBMainRes_DataGetter.GetDataByID(id);
        if (row == null)
            MyDebug.mLogError($"该{id}资源道具没有配表数据");
        return row!;
    }
}
