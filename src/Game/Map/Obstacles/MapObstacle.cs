namespace Beaconshore.Map;

/// <summary>A scene object that marks cells when the map is set up.</summary>
public interface MapObstacle
{
    /// <summary>For the designer's view: releases its cells and marks them anew.</summary>
    void EditorObstracle();

    /// <summary>Marks its cells, once, after the lighthouse has set its rings.</summary>
    void GridObstracle();

    /// <summary>Tells the designer that an object does not fit where it stands.</summary>
    static void ReportMisplaced(Node node) => MyDebug.mLogError($"地图占用有误，请将物体：{node.Name}放在适当位置");
}
