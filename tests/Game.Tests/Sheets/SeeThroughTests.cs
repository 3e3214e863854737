using Beaconshore.Content.Ui.Buildings;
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

    /// <summary>
    /// Of a hundred rays over the chosen building, what stands before it on each, at the threshold of 8 %: a roof that
    /// hides a fifth of it is seen through, the tip of one that hides 5 % is not, and neither is a second that hides the
    /// same rays; but of the corners of two roofs that hide 6 % and 5 %, 11 % together, the larger is seen through, and
    /// of four that hide 5 %, 4 %, 3 % and 2 % the two largest, after which no more than 5 % stays hidden.
    /// </summary>
    [Theory]
    [InlineData("a roof over a fifth", "A20", "A")]
    [InlineData("a roof's tip", "A5", "")]
    [InlineData("two tips over the same rays", "AB5", "")]
    [InlineData("the corners of two roofs", "A6 B5", "A")]
    [InlineData("four corners", "A5 B4 C3 D2", "AB")]
    [InlineData("a roof and a tip", "A20 B3", "A")]
    public void CornersThatTogetherHideTheChosenBuildingAreSeenThrough(string what, string rays, string seenThrough)
    {
        // "AB5" is five rays that meet A and then B before the chosen building; the rest meet nothing.
        List<IReadOnlyList<char>> all = [];
        foreach (var run in rays.Split(' '))
        {
            var (things, count) = (run.TakeWhile(char.IsLetter).ToList(), int.Parse(run.TrimStart('A', 'B', 'C', 'D')));
            all.AddRange(Enumerable.Repeat<IReadOnlyList<char>>(things, count));
        }
        all.AddRange(Enumerable.Repeat<IReadOnlyList<char>>([], 100 - all.Count));

        var found = WhatHides.Of(all, least: 0.08f);
        Assert.True(string.Concat(found.Order()) == seenThrough, $"{what}: {string.Concat(found.Order())}");
    }

    private static float Covered(BuildingBase building) =>
        building.Node.GetComponentsInChildren<Renderer>().Min(renderer => renderer.CoverOpacity);

    private static float Whole(BuildingBase building) =>
        building.Node.GetComponentsInChildren<Renderer>().Min(renderer => renderer.Opacity);
}
