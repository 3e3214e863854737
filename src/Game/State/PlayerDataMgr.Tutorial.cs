namespace Beaconshore.State;

// The saved side of the tutorial.
public sealed partial class PlayerDataMgr
{
    private static ReadOnlySpan<GuideStep> TriggeredSteps =>
        [
            GuideStep.Build_Tower,
            GuideStep.guide_hole,
            GuideStep.Build_Hospital,
            GuideStep.Build_Mushroom,
            GuideStep.Build_NongTian,
            GuideStep.tower_add,
            GuideStep.ChapterMap,
            GuideStep.Guide_treasureBox,
            GuideStep.rallyPos,
        ];

    /// <summary>The chapter's forced step. Reading one past the first chain also lets wild animals appear.</summary>
    public GuideStep GetCurGuideRate(int chapterID = -1)
    {
        var chapter = Chapter(chapterID);
        if (InputTestMgr.Ins.isCloseGuide)
            chapter.CurGameGuide = (int)GuideStep.guideOver;
        if (chapter.CurGameGuide <= 0)
            chapter.CurGameGuide = (int)GuideStep.FirstSigninGame;

        var step = (GuideStep)chapter.CurGameGuide;
        if (step >= GuideStep.guideOver)
            GlobalFunction.isHaveAnimals = true;
        return step;
    }

    public void SetCurGuideRate(GuideStep step, int chapterID = -1) => Chapter(chapterID).CurGameGuide = (int)step;

    /// <summary>The current chapter's forced tutorial is still running.</summary>
    public bool IsOnGuide() => GetCurGuideRate() != GuideStep.guideOver;

    /// <summary>Whether a step is done. A step that was never asked about is entered as not done.</summary>
    public bool CheckGuideRate(GuideStep step)
    {
        var done = data.gameGuideRate ??= FirstGuideFlags();
        done.TryAdd((int)step, false);
        return done[(int)step];
    }

    /// <summary>The saved done flags by <see cref="GuideStep"/> value, for all chapters.</summary>
    public OrderedDictionary<int, bool> GetGuideRateDic()
    {
        CheckGuideRate(GuideStep.GuideNull);
        return data.gameGuideRate!;
    }

    private static OrderedDictionary<int, bool> FirstGuideFlags()
    {
        OrderedDictionary<int, bool> flags = [];
        foreach (var step in TriggeredSteps)
            flags.Add((int)step, InputTestMgr.Ins.isCloseGuide);
        return flags;
    }
}
