/*
 * Plays the scaffold's clip on the clip players beneath its node, which the first SetData collects
 * and later calls reuse; before that, ShowAni does nothing.
 */
namespace Beaconshore.Buildings;

/// <summary>The scaffold round a building that is being upgraded.</summary>
public sealed class BuildUpLvShow : Component
{
    public const string ClipName = "lv1";

    public BuildingBase? m_BuildingBase;

    private List<ClipPlayer>? m_Animations;

    public void SetData(BuildingBase building)
    {
        m_Animations ??= Node.GetComponentsInChildren<ClipPlayer>(includeInactive: true);
        m_BuildingBase = building;
    }

    public void ShowAni() => m_Animations?.ForEach(player => player.Play(ClipName));
}
