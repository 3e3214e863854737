namespace Beaconshore.Map;

/// <summary>The root of a layout file: which wild resource stands on which cell.</summary>
public sealed class MapSetData
{
    public OrderedDictionary<GridIndexData, GridSetData> m_GridSetDataDic = [];
}

/// <summary>A row of <c>PZBScenRes</c>; 0, for no resource, is never stored.</summary>
public record struct GridSetData(int m_TableID)
{
    public int m_TableID = m_TableID;
}
