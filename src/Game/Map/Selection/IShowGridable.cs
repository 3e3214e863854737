namespace Beaconshore.Map;

/// <summary>Shows the cells round a dragged building, and its footprint.</summary>
public interface IShowGridable
{
    void OpenShowGrid(Vector3 position, int xNum, int zNum, MapGridType terrain);

    void CloseShowGrid();

    void OpenShowBuildGrid(List<MapGrid> grids);

    void CloseShowBuildGrid();
}
