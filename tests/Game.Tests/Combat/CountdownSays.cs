namespace Beaconshore.Tests.Combat;

/// <summary>Everything that the raid's countdown may say in the chapter and language, put into its words in turn.</summary>
internal static class CountdownSays
{
    /// <summary>
    /// Writes each caption into the countdown's words and draws a picture with it, and answers the words as said, for
    /// the test to look at the picture.
    /// </summary>
    public static IEnumerable<string> EachCaption(Text words, Action step)
    {
        foreach (var caption in Content.Combat.CountdownPlace.Captions)
        {
            var said = LanguageMgr.GetNewTranstion(caption, RaidRules.EnemyWord);
            // The countdown writes its words anew each second; a picture in which it has not is the one looked at.
            for (var tries = 0; tries < 3 && (tries == 0 || words.Value != said); tries++)
            {
                words.Value = said;
                step();
            }
            Assert.Equal(said, words.Value);
            yield return said;
        }
    }
}
