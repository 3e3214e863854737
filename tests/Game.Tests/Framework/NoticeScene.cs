using Beaconshore.Combat;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tests.Combat;

namespace Beaconshore.Tests.Framework;

/// <summary>The colony that the notices' tests open their panels over: rich, in a window of a shape and language.</summary>
internal static class NoticeScene
{
    /// <param name="countdown">Whether the raid's countdown runs, as it does once a wave is announced.</param>
    public static TestGame RichColony(int width, int height, string language, int chapter = 1, bool countdown = false)
    {
        var game = TestGame.InChapter(chapter);
        if (language == "zh")
            TestGame.Speak(PhoneLanguage.ChineseID);
        Colony.Enrich();
        game.InWindow(width, height);
        if (countdown)
        {
            Raids.Announce(1);
            game.RunUntil(() => Raids.Phase == InvadeState_SeaRover.InvadeDownTime);
        }
        return game;
    }
}
