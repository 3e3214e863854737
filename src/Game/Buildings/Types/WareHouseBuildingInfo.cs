/*
 * Reports itself as never full and answers false to material, without storing it.
 */
namespace Beaconshore.Buildings;

/// <summary>A wood or stone camp.</summary>
public sealed partial class WareHouseBuildingInfo : BuildInfoBase
{
    public Vector3 m_CurrSelectPos;
    public bool m_IsFill => false;

    public bool AddMaterial(int itemId, int count) => false;
}
