/*
 * Boots a game with debug off and then on, and compares five InputTestMgr switches as one tuple,
 * so that debug mode by itself must not turn on any of them.
 */
namespace Beaconshore.Tests.DevTools;

public sealed class SwitchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewGameStartsWithEverySwitchOffSoNeedsDrain(bool debug)
    {
        using var game = TestGame.Booted(options => options with { Debug = debug });
        var switches = InputTestMgr.Ins;

        Assert.Equal(
            (false, false, false, false, false),
            (
                switches.isAIState,
                switches.closeMonster,
                switches.isCloseGuide,
                switches.g_Debug_CloseCreatBuild,
                switches.g_DebugBuild
            )
        );
    }
}
