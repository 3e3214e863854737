namespace Beaconshore.Tests.State;

public sealed class ChapterRecordTests
{
    /// <summary>
    /// The current chapter's record is asked for at every frame by every worker: whatever has been done to the save's
    /// chapters since the last question, the answer is the record that the save holds now.
    /// </summary>
    [Fact]
    public void AChaptersRecordIsTheOneTheSaveHoldsWhateverWasDoneToTheChaptersSince()
    {
        using var game = TestGame.InChapter(1);
        var players = PlayerDataMgr.Ins;
        var save = players.data;
        ChapterData Held(int chapter) => save.ChapterData_Lz[chapter];
        void Expect(int chapter) =>
            Assert.Same(Held(chapter).SeaRover_save ??= new SeaRoverSave(), players.GetSeaRoverSave(chapter));

        Expect(1);
        save.ChapterData_Lz.TryAdd(2, new ChapterData(2));
        Expect(2);
        Expect(1);
        save.ChapterData_Lz[1] = new ChapterData(1);
        Expect(1);
        save.ChapterData_Lz.Remove(1);
        Expect(2);
        save.ChapterData_Lz.Insert(0, 1, new ChapterData(1));
        Expect(2);
        Expect(1);
        save.ChapterData_Lz = new() { [2] = new ChapterData(2), [1] = new ChapterData(1) };
        Expect(1);
        save.moduleRequest.curChapterID = 2;
        Assert.Same(Held(2).SeaRover_save ??= new SeaRoverSave(), players.GetSeaRoverSave());
        save.ChapterData_Lz.Remove(2);
        Assert.Throws<KeyNotFoundException>(() => players.GetSeaRoverSave());
    }
}
