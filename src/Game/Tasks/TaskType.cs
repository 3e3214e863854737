/*
 * Numbers the kinds of task; table rows are cast to these values, and TaskRows.CountsState
 * compares their order.
 */
namespace Beaconshore.Tasks;

/// <summary>What a task asks for.</summary>
public enum TaskType
{
    Build = 1,
    UpgradeBuild = 2,
    UpgradeBuildMainEffici = 3,
    SendWorker = 4,
    AddPeople = 5,
    AddResource = 6,
    ResistPirates = 7,
    RepelPirates = 8,
    UnlockTechnology = 9,
    UpgradeTechnology = 10,
}
