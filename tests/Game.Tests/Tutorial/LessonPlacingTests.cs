namespace Beaconshore.Tests.Tutorial;

/// <summary>
/// A lesson that asks for a building to be placed points its hand at the ghost's tick: the tick and the cross stand clear
/// of the other buildings there, as they do outside a lesson, and hold still under the hand. The lesson's clear sheet
/// over the whole window had counted as a panel over every place, so that a cottage's pair stayed on the wood camp at
/// 1280 x 720; and seen through, the hand's press area, which follows the tick, sent the pair from one side of the
/// tower's ghost to the other at every picture, and the tower's lesson never took its press.
/// </summary>
public sealed class LessonPlacingTests() : GuideFixture(startsAt: null)
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void TheCottagesTickAndCrossStandOffTheWoodCamp(int width, int height)
    {
        _game.InWindow(width, height);
        LessonPlacing.PlayUntilTheHandIsOnTheTick(_game, StaticValue.m_HomeBuildID);
        LessonPlacing.ThePairStandsClearAndStill(_game);
    }
}

/// <inheritdoc cref="LessonPlacingTests"/>
public sealed class TowerLessonPlacingTests() : GuideFixture(startsAt: GuideStep.guideOver)
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void TheTowersTickAndCrossHoldStillUnderTheHand(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, 3);
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Build_Tower);
        LessonPlacing.PlayUntilTheHandIsOnTheTick(_game, StaticValue.m_DefenseTowerBuildID);
        LessonPlacing.ThePairStandsClearAndStill(_game);

        // The press on the hand places the tower.
        GuideMgr.Overlay!.Blocking!.Hand_btn.Clicked.Raise();
        _game.Run(seconds: 0.5);
        Assert.Equal(1, BuildingMgr.Ins.GetBuildNum(StaticValue.m_DefenseTowerBuildID));
    }
}

internal static class LessonPlacing
{
    private static GuideLayer? Layer => GuideMgr.Overlay?.Blocking;

    private static SpotChoiceUI? Choice => BuildingMgr.Ins.m_CurrOperation?.g_CreatWorldUI;

    /// <summary>Presses wherever the lessons ask, until the hand points at the tick of a ghost of this kind.</summary>
    public static void PlayUntilTheHandIsOnTheTick(TestGame game, int kind)
    {
        for (var frames = 0; ; frames++)
        {
            Assert.True(frames < 120 * Time.FramesPerSecond, "The hand never points at the ghost's tick.");
            if (
                Layer is { Hand: { Node.IsActive: true, Target: { } target } }
                && BuildingMgr.Ins.m_CurrOperation?.g_BuildID == kind
                && target == Choice?.m_AffiremBtn.Node
            )
                break;
            if (Layer is { } layer)
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            game.Host.Step();
        }
        // The view frames the ghost, and the pair takes its place.
        game.Run(seconds: 1);
    }

    /// <summary>
    /// For a second of pictures the pair stands where it stood, on no other building but the lighthouse, whose tap box
    /// is mostly the air about its slim tower; each building counted from above its yard and doorstep, as the pair
    /// counts it.
    /// </summary>
    public static void ThePairStandsClearAndStill(TestGame game)
    {
        var choice = Choice!;
        var camera = Camera.Main!;
        var ghost = BuildingMgr.Ins.m_CurrOperation!;
        var stood = Pair(choice);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            game.Host.Step(() => { });
            var pair = Pair(choice);
            Assert.True(
                Vector2.Distance(pair.Min, stood.Min) < 1,
                $"The pair went from {stood} to {pair} in picture {frame}."
            );
            foreach (var other in BuildingMgr.Ins.m_AllBuilds)
            {
                if (other == ghost || other == BuildingMgr.Ins.m_LightHouseBuild || !other.Node.IsActive)
                    continue;
                var roof = SpotChoiceUI.Seen(camera, other.m_TriggerCollider, other.Node, 0.6f);
                Assert.False(
                    roof.Overlaps(pair),
                    $"The pair at {pair} stands on the {other.m_DataInfo.BeiZhu} at {roof}."
                );
            }
        }
    }

    private static Area Pair(SpotChoiceUI choice)
    {
        var (one, other) = (choice.m_AffiremBtn.Node.Rect.ScreenArea, choice.m_CancleBtn.Node.Rect.ScreenArea);
        return new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
    }
}
