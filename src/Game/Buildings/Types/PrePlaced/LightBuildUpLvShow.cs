/*
 * Shows one scaffold at a time, picked by building level for the lighthouse or fixed for the boat,
 * and plays its build clip.
 */
namespace Beaconshore.Buildings;

/// <summary>The scaffold round the lighthouse or the boat while it is upgraded.</summary>
public sealed class LightBuildUpLvShow : Component
{
    public const string Template = "LightBuildUpLvAni";

    private const int LevelsPerTier = 3;

    /// <summary>The lighthouse's scaffolds, lowest first.</summary>
    public Node[] m_AniObjs = [];
    public Node m_BoatAniObjs = null!;

    private BuildingBase m_BuildingBase = null!;

    public void SetData(BuildingBase building) => m_BuildingBase = building;

    /// <summary>
    /// Levels 1 to 3 give scaffold 0 and 4 to 6 give 1; higher tiers stop at the last one. SetData
    /// must have run first.
    /// </summary>
    public void ShowLightAni() =>
        ShowOnly(m_AniObjs[Math.Min((m_BuildingBase.g_BuildLevel - 1) / LevelsPerTier, m_AniObjs.Length - 1)]);

    public void ShowBoatAni() => ShowOnly(m_BoatAniObjs);

    private void ShowOnly(Node shown)
    {
        foreach (var scaffold in m_AniObjs.Append(m_BoatAniObjs))
            scaffold.SetActive(scaffold == shown);
        shown.GetComponentInChildren<ClipPlayer>()?.Play(BuildUpLvShow.ClipName);
    }
}
