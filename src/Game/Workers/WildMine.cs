/*
 * Keeps a map node's state beside the holder it is given, and shows or hides its model through the
 * parent node.
 */
namespace Beaconshore.Workers;

/// <summary>A tree, rock or mushroom patch on the map.</summary>
public class WildMine : Component
{
    public Node[] showObj = [];
    public int _ResId = 1;
    public bool isRepetition = true;
    public MapRes m_MapRes = null!;
    public Node m_ModelParent = null!;
    public MapResoData? resoData;

    public void SetData(MapRes holder) => m_MapRes = holder;

    public void ShowModel() => m_ModelParent.SetActive(true);

    public void HideModel() => m_ModelParent.SetActive(false);

    public bool isReserve;

    /// <summary>
    /// True while resoData is null as well, so only a record marked complete rules the node out.
    /// </summary>
    public bool IsCollect() => resoData is not { isComplete: true };

    public void PlayAnim() { }

    public int ToWorkNum(float toolATK, int id, int musicId) => 0;
}
