namespace Beaconshore.State;

/// <summary>A chapter's saved raids, tutorial step and prosperity. <see cref="PlayerDataMgr"/> builds absent members.</summary>
public sealed class ChapterData(int chapterID)
{
    public List<MonsterSave>? invadeMonster;
    public List<GoldenSoldierSave>? goldenSoldier;
    public SeaRoverSave? SeaRover_save = new();

    /// <summary>Reward boxes left by won defences.</summary>
    public List<MonsterBoxAwardSave>? monsterBoxAward = [];

    /// <summary>The current step of the forced tutorial, a <see cref="GuideStep"/>.</summary>
    public int CurGameGuide = (int)FirstStepOf(chapterID);

    /// <summary>The prosperity last shown, for the chapter map.</summary>
    public int honorValue;

    private static GuideStep FirstStepOf(int chapter)
    {
        if (InputTestMgr.Ins.isCloseGuide)
            return GuideStep.guideOver;
        return chapter == StaticValue.FirstChapter ? GuideStep.FirstSigninGame : GuideStep.FirstSigninGame_2;
    }
}
