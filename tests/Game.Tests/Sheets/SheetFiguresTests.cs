using System.Text.RegularExpressions;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>The figures that a building's sheet writes, in the one form that the whole game writes them in.</summary>
public sealed partial class SheetFiguresTests : IDisposable
{
    private TestGame _game = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Figures whose own form writes a count without its thousands comma: a lodge's catch and a lighthouse's fuel, and
    /// those of the picture book's <see cref="FigureForms.BareCounts"/>, a store's line among them.
    /// </summary>
    private static IEnumerable<Text?> PlainFigures(BuildingSheet panel) =>
        panel switch
        {
            UIGoHuntingBuild lodge => [lodge.m_CreatDes],
            UIFireBuild lighthouse => [lighthouse.storageNum],
            _ => [],
        };

    /// <summary>A time as the sheet reads it: its figure and the unit that stands beside it.</summary>
    private static string? Time(BuildingSheet panel) =>
        panel.GetType().GetField("m_CurrCreatTime")?.GetValue(panel) is Text { Node.IsActive: true } time
            ? string.Concat(
                time.Node.Parent!.GetComponentsInChildren<Text>()
                    .Where(text => text.Node.IsActive)
                    .Select(text => text.Value)
            )
            : null;

    /// <summary>A round's time with one place at most and the unit of seconds of the language: "30s", "30秒".</summary>
    private static Regex TimeWithItsUnit() => new($@"^\d+(\.\d)?{Regex.Escape(PanelText.SecondsUnit)}$");

    /// <summary>
    /// Every kind, at every level, staffed, with its hero and with technology that leaves odd fractions, writes no
    /// figure with more than one place, no count of thousands without its comma, no time without its unit, and no
    /// title that runs its level into its name but the workshop's, whose form is its own, in English and in Chinese.
    /// </summary>
    [Theory]
    [InlineData(1, PhoneLanguage.FallbackID)]
    [InlineData(2, PhoneLanguage.FallbackID)]
    [InlineData(1, PhoneLanguage.ChineseID)]
    [InlineData(2, PhoneLanguage.ChineseID)]
    public void NoSheetOfAnyKindOrLevelWritesAFigureInAnotherForm(int chapter, int language)
    {
        _game = TestGame.InChapter(chapter);
        TestGame.Speak(language);
        Screen.Size = new(1600, 900);
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        Colony.Populate(40);
        foreach (var kind in Enum.GetValues<TyType>())
            GameMgr.TyBuffs[kind] = 7.3f;
        foreach (
            var hero in DBuildingInfo_DataGetter.GetArray().Select(row => row.slNpc).Where(id => id > 0).Distinct()
        )
            GMData.AddCard(hero).lv = 17;
        var faults = new List<string>();
        // One kind at a time, each pulled down before the next, so that every kind finds room on the first ring.
        var unplaced = new List<int>();
        foreach (var kind in DBuildingInfo_DataGetter.GetArray().Select(row => row.ID))
        {
            var building = kind switch
            {
                StaticValue.m_ToolBuildID => null,
                StaticValue.m_LightBuildID => BuildingMgr.Ins.m_LightHouseBuild,
                StaticValue.m_BaseBoatBuildID => BuildingMgr.Ins.m_BoatBuild,
                _ when Colony.HasRoomFor(kind) => Colony.Raise(kind),
                _ => null,
            };
            if (building is null)
            {
                unplaced.Add(kind);
                continue;
            }
            for (var level = 1; ; level++)
            {
                faults.AddRange(Figures(building).Select(figure => $"{building.m_DataInfo.ID} Lv.{level}: {figure}"));
                if (building.g_isMaxLevel)
                    break;
                Colony.Upgrade(building, level + 1);
            }
            if (kind is not (StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID))
            {
                building.DestroyBuild();
                _game.Run(0.2);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.Equal([StaticValue.m_ToolBuildID], unplaced);
    }

    /// <summary>Opens the sheet, fills its jobs, and answers each text that it shows in a wrong form.</summary>
    private List<string> Figures(BuildingBase building)
    {
        building.ValidLickBuild();
        _game.Run(0.5);
        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        if (panel is KindPanel kind && kind.GetAddPeopleBtn() is { } add)
            for (var worker = 0; worker < 6; worker++)
                add.Clicked.Raise();
        _game.Run(0.5);
        panel.ShowPanel();
        _game.Run(0.2);
        var (exact, plain) = (
            FigureForms.ExactFigures(),
            PlainFigures(panel).Concat(FigureForms.BareCounts()).ToHashSet()
        );
        var faults = panel
            .Node.GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActive)
            .Select(text => (text, value: FigureForms.Words(text.Value)))
            .Where(shown =>
                (!exact.Contains(shown.text) && FigureForms.HaveMoreThanOnePlace(shown.value))
                || (!plain.Contains(shown.text) && FigureForms.LackItsComma(shown.value))
            )
            .Select(shown => shown.value)
            .ToList();
        // The title reads as every sheet's: the name, a space, and the level or "MAX" in the tag; the workshop's own
        // sheet writes its name and level together, and a tower's a space on each side of the tag's edge and "Lv.",
        // each at every level.
        var title = FigureForms.Words(panel.m_BuildName.Value);
        var wanted = panel switch
        {
            UIWorkBuild => $"{PanelText.Name(building)}LV.{building.g_BuildLevel}",
            DefebseTowerPanel => $"{PanelText.Name(building)}  Lv.{building.g_BuildLevel}",
            _ => $"{PanelText.Name(building)} {(building.g_isMaxLevel ? "MAX" : $"LV.{building.g_BuildLevel}")}",
        };
        if (title != wanted)
            faults.Add($"the title reads \"{title}\"");
        // A farm's crop, as a lodge's hunt, takes a day.
        if (
            Time(panel) is { } time
            && !TimeWithItsUnit().IsMatch(time)
            && time != LanguageMgr.GetNewTranstion(Texts.General.OneDay)
        )
            faults.Add($"the time reads \"{time}\"");
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(0.5);
        return faults;
    }
}
