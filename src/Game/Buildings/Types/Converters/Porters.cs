namespace Beaconshore.Buildings;

internal static class Porters
{
    /// <summary>Asks for as much as the worker can carry.</summary>
    public const int FullLoad = 0;

    /// <summary>Sends a worker for an item. False when no store that is not burning holds any.</summary>
    public static bool Send(AIFSMControl worker, int itemId, int count, Node dropPoint, Action onDelivered) =>
        worker.EnterHamalState(itemId, count, dropPoint, null, onDelivered, FSMStateType.None, 0);
}
