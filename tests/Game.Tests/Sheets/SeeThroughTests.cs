using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>What stands before a chosen building while its sheet is open.</summary>
public sealed class SeeThroughTests
{
    /// <summary>
    /// A building before the chosen one is seen through only where it covers it, and only if it covers a fair part of
    /// it: a cottage just behind the lighthouse lets the lighthouse be seen through over it, and is whole everywhere
    /// else; a low field just before the lighthouse's yard hides nothing of the lighthouse and stays whole. The fade
    /// comes in over a few pictures, not at once, and goes out so while the sheet slides away.
    /// </summary>
    [Theory]
    [InlineData("a cottage behind the lighthouse", StaticValue.m_HomeBuildID, 6f, true)]
    [InlineData("a field before the lighthouse's yard", StaticValue.m_CroplandBuildID, -5.5f, false)]
    public void OnlyWhatCoversTheChosenBuildingIsSeenThroughAndOnlyWhereItCoversIt(
        string what,
        int kind,
        float beyond,
        bool theOtherIsChosen
    )
    {
        using var game = TestGame.InChapter(2);
        Colony.Enrich();
        var lighthouse = BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase;
        var ahead = Camera.Main!.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0);
        // Set down where the line of sight puts it, whether or not the ground there is free: the nearest free spot to
        // the lighthouse's back lies beside it, where only the corner of the tower is drawn over a cottage.
        var other = BuildingMgr.Ins.CreatFinishedBuild(
            kind,
            lighthouse.Node.Position + Vector3.Normalize(ahead) * beyond
        );
        game.Run(1);
        var (chosen, before) = theOtherIsChosen ? (other, lighthouse) : (lighthouse, other);

        chosen.OnPlayerLickBuild();
        game.Run(0.05);
        var early = Covered(before);
        game.Run(1.5);

        var covered = Covered(before);
        Assert.True(Whole(before) == 1, $"{what}: the building before it is whole but over it");
        if (theOtherIsChosen)
            Assert.True(covered < early && early < 1, $"{what}: {early:0.00} at first, then {covered:0.00}");
        else
            Assert.True(covered == 1, $"{what}: seen through by {covered:0.00}");
        Assert.True(Host.Get<Stage>().SeenThrough is not null, what);

        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(0.05);
        var leaving = Covered(before);
        Assert.True(!theOtherIsChosen || leaving > covered && leaving < 1, $"{what}: {leaving:0.00} as the sheet goes");
        game.Run(1);
        Assert.Equal((1f, 1f, false), (Covered(before), Whole(before), Host.Get<Stage>().SeenThrough is not null));
    }

    private static float Covered(BuildingBase building) =>
        building.Node.GetComponentsInChildren<Renderer>().Min(renderer => renderer.CoverOpacity);

    private static float Whole(BuildingBase building) =>
        building.Node.GetComponentsInChildren<Renderer>().Min(renderer => renderer.Opacity);
}
