/*
 * Passes the confirm and cancel presses of a building's move to the ghost that Setdata stored;
 * before that, and after Recycle, confirming does nothing and cancelling only plays the click.
 */
namespace Beaconshore.Buildings;

/// <summary>The buttons of a relocation's ghost.</summary>
public sealed class WBuildControlUI : SpotChoiceUI
{
    private MoveBuildContral? m_MoveBuildContral;

    /// <summary>
    /// With no ghost the pattern fails, so Affirem stops before the sound.
    /// </summary>
    protected override bool SpotFits => m_MoveBuildContral is { g_CurrPosCanCreat: true };

    public override (BuildingBase Building, Node Ghost)? Placing =>
        m_MoveBuildContral is { } ghost ? (ghost.g_BuildingBase, ghost.Node) : null;

    public void SetData(MoveBuildContral ghost) => m_MoveBuildContral = ghost;

    public void Recycle() => m_MoveBuildContral = null;

    public override void Affirem()
    {
        if (!SpotFits)
            return;

        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        m_MoveBuildContral?.AffirmMovePos();
    }

    public override void Cancle()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        m_MoveBuildContral?.CancleContral();
    }
}
