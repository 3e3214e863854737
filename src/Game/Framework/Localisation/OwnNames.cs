namespace Vornix;

/// <summary>
/// The game's own names in the current language, which wrapped Chinese keeps on one line where it can: the building
/// kinds and their jobs, the goods, the technologies, the heroes, the expedition's parties, the chests and the chapters,
/// and the words that the texts use for the colony's people and its foes.
/// </summary>
public static class OwnNames
{
    /// <summary>
    /// The texts' own words for people, which no table names. They are Chinese, as only words of wide characters are
    /// kept whole: Latin words break at their spaces alone.
    /// </summary>
    private static readonly string[] People =
    [
        "幸存者",
        "落难者",
        "漂流者",
        "工人",
        "搬运工",
        "英雄",
        "搜救队",
        "海盗",
        "袭击者",
        "敌人",
    ];

    /// <summary>The names in a language: its text of each name, where it has one, and the texts' words for people.</summary>
    public static IEnumerable<string> In(Func<int[], string?> text)
    {
        var names = new List<int[]>();
        for (var chapter = StaticValue.FirstChapter; chapter <= StaticValue.LastChapter; chapter++)
        {
            foreach (var kind in DBuildingInfo_DataGetter.GetArray(chapter))
                names.AddRange([kind.Name, kind.WorkName]);
            names.AddRange(PZBMainRes_DataGetter.GetArray(chapter).Select(item => item.name));
            names.AddRange(PZBUPAtt_DataGetter.GetArray(chapter).Select(technology => technology.Name));
        }
        names.AddRange(PZBSpecialRole_DataGetter.GetArray().Select(hero => hero.name));
        names.AddRange(PZB_PlayJob_DataGetter.GetArray().Select(party => party.name));
        names.AddRange(PZBBox_DataGetter.GetArray().Select(chest => chest.name));
        names.AddRange(Map_DataGetter.GetArray().Select(chapter => chapter.Name));
        return names.Select(text).OfType<string>().Concat(People);
    }
}
