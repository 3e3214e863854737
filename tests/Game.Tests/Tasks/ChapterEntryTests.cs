using System.Globalization;
using Beaconshore.Playtest.Steps;

namespace Beaconshore.Tests.Tasks;

/// <summary>
/// The chapter map's entries: which chapters are open, which may be unlocked, and which show the lock, and the price in
/// prosperity that the lock and the chapter's box write.
/// </summary>
public sealed class ChapterEntryTests : IDisposable
{
    private const int Rich = 100_000;

    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    public static TheoryData<int, int, int, int, CChapterState, bool> Cases =>
        new()
        {
            // chapter, highest unlocked, fragments, prosperity: state, lock mark
            { 1, 1, 0, 0, CChapterState.iSOn, false },
            { 1, 2, 0, 0, CChapterState.iSOn, false },
            { 2, 2, 0, 0, CChapterState.unlock, false },
            { 2, 1, Rich, Rich, CChapterState.lock_CanUnlock, false },
            { 2, 1, 0, Rich, CChapterState.lock_noCanUnlock, false },
            { 2, 1, Rich, 0, CChapterState.lock_noCanUnlock, true },
            { 2, 0, Rich, Rich, CChapterState.lock_noCanUnlock, false }, // two above the highest
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnEntryKnowsItsState(
        int chapter,
        int unlocked,
        int fragments,
        int prosperity,
        CChapterState state,
        bool isLockShown
    )
    {
        var save = PlayerDataMgr.Ins.data;
        var map = UIMgr.Ins.ShowUI<ChapterMapPanel>()!;
        (save.unlockChapyerID, save.MapFrag) = (unlocked, fragments);
        var (entry, effect) = (map.ChapterItemList[chapter - 1], map.Eff_trans.Hide());

        entry.OnInit(chapter, prosperity, effect);

        Assert.Equal((state, isLockShown), (entry.chapterState, entry.lockObj.IsActive));
        AssertWritesTheCount(entry.map_Proper.needIndex, entry.UnlockGoldCount_Text.Value);
        Assert.StartsWith($"{chapter}.", entry.ChapterName_Text.Value);
        Assert.Equal(state == CChapterState.lock_CanUnlock, effect.IsActive && effect.Parent == entry.Node);
    }

    /// <summary>
    /// The second chapter's price in prosperity, 6,500, once read "6500" over its island and in its box, where every
    /// other count of thousands in the game carries its comma.
    /// </summary>
    [Fact]
    public void ALockedChaptersBoxWritesItsPriceAsEveryCountIsWritten()
    {
        var map = UIMgr.Ins.ShowUI<ChapterMapPanel>()!;
        var entry = map.ChapterItemList[1];
        entry.OnInit(2, 0, map.Eff_trans.Hide());

        map.OnClickChapterItem(entry);

        Assert.True(entry.map_Proper.needIndex >= 1000, "the second chapter's price has thousands");
        AssertWritesTheCount(entry.map_Proper.needIndex, map.conditionText.Value);
    }

    private static void AssertWritesTheCount(int count, string text)
    {
        var words = FigureForms.Words(text);
        Assert.False(FigureForms.LackItsComma(words), $"\"{words}\" writes a count of thousands without its comma");
        Assert.Equal(count, int.Parse(words, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
    }
}
