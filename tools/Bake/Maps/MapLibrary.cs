/*
 * Reads one text chart for each chapter on construction and later encodes each as a grid file and
 * a layout file. A chart that cannot be read or parsed becomes a problem instead of an exception,
 * so the remaining chapters are still read and reported in the same run.
 */
using Beaconshore.Bake.Sources;
using Beaconshore.Bake.Tables;
using Beaconshore.Content.Map;

namespace Beaconshore.Bake.Maps;

/// <summary>The chapters' charts, and the two map files that each becomes.</summary>
internal sealed class MapLibrary
{
    private readonly string _folder;
    private readonly Dictionary<int, MapChart> _charts = [];

    public MapLibrary(string folder, Problems problems)
    {
        _folder = folder;
        foreach (var chapter in TableLibrary.Chapters)
        {
            try
            {
                _charts[chapter] = new MapChart(MapChart.NameOf(chapter), File.ReadAllText(FileOf(chapter)));
            }
            catch (MapFormatException error)
            {
                problems.Add(
                    new SourceLine(FileOf(chapter), error.Line) { Column = error.Column },
                    null,
                    error.Message
                );
            }
            catch (IOException error)
            {
                problems.Add(new SourceLine(FileOf(chapter)), null, error.Message);
            }
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a chapter whose chart failed to load, so look at the
    /// problems first.
    /// </summary>
    public MapChart this[int chapter] => _charts[chapter];

    public string FileOf(int chapter) => Path.Combine(_folder, MapChart.NameOf(chapter) + ".txt");

    public void WriteTo(BakeOutput output)
    {
        foreach (var chart in _charts.Values)
        {
            var (grid, layout) = (GridMapDataSave.Blank(MapChart.Size, MapChart.Size), new MapSetData());
            foreach (var record in grid.m_BaseMapGridData)
            {
                // Grid indices start at 0 while the chart counts from its centre, so the record at
                // (Reach, Reach) takes the chart's cell (0, 0).
                var tile = chart[(record.m_ArryX - MapChart.Reach, record.m_ArryZ - MapChart.Reach)];
                record.m_MapGridType = tile.Terrain;
                record.m_MapGridState = tile.IsBlocked ? MapGridState.AlwaysOccupy : MapGridState.Default;
                // The layout keeps the grid's indices, not the chart's, and lists only cells with
                // a node.
                if (tile.NodeId > 0)
                    layout.m_GridSetDataDic.Add(new(record.m_ArryX, record.m_ArryZ), new(tile.NodeId));
            }
            output.AddFile(MapFiles.GridPath(chart.Name), BinarySerializ.Codec.Encode(grid));
            output.AddFile(MapFiles.LayoutPath(chart.Name), BinarySerializ.Codec.Encode(layout));
        }
    }
}
