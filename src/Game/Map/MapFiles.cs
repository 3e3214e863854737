namespace Beaconshore.Map;

/// <summary>Where a map's two files lie, relative to the content folder.</summary>
public static class MapFiles
{
    public static string GridPath(string mapName) => $"{GridMapData.m_SetDataSaveFolder}/{mapName}MapData.data";

    public static string LayoutPath(string mapName) => $"{GridMapData.m_SetDataSaveFolder}/{mapName}MapSetData.data";

    /// <summary>Writes a file for the designer, and returns once it is on disk.</summary>
    internal static void Write(string relativePath, object root)
    {
        BinarySerializ.SerializeObj(ModuleFilePath.InProject(relativePath), root);
        Host.Get<FileWriter>().WaitForAll();
    }
}

/// <summary>A chapter cannot start, because one of its map's files is unusable.</summary>
public sealed class MapFileException(string relativePath)
    : Exception(
        $"The map file {ModuleFilePath.InProject(relativePath)} is missing or damaged. Reinstall the game; your save is unharmed."
    );
