namespace Beaconshore.Buildings;

/// <summary>The canteen.</summary>
public sealed partial class CanteenInfo : BuildInfoBase
{
    public readonly List<AIFSMControl> m_AI_Move = [];
    public readonly List<AIFSMControl> m_AI_LineIn = [];
    public Vector3[] LinePosArray = [];
    public bool IsLineUp => m_AI_Move.Count >= LinePosArray.Length;
    public int g_CurrSaveVegetable => 0;
    public float g_CurrRecoverAnoxiaNum => 0;

    public int GetLineIndexAI(AIFSMControl worker) => m_AI_LineIn.IndexOf(worker) + 1;

    public bool lessonSaveNum(int count) => false;

    /// <summary>Takes a worker out of the line and off the list of those on their way.</summary>
    public void RemoveGuest(AIFSMControl worker)
    {
        m_AI_Move.Remove(worker);
        m_AI_LineIn.Remove(worker);
    }
}
