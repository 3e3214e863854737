using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A sheet's row of workers reads as one control, "−", the slots that the level opens and "+", at every count of slots
/// that a kind has through its levels and in every shape of window: with the slots packed left and the "+" at the row's
/// far end, the "+" stood a hand's width from the last slot and read as something else's.
/// </summary>
public sealed class StaffRowTests : IDisposable
{
    private TestGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 1600, 900)]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 900, 1600)]
    [InlineData(2, 1280, 720)]
    public void TheMinusTheSlotsAndThePlusStandEvenlyAcrossTheRow(int chapter, int width, int height)
    {
        _game = TestGame.InChapter(chapter);
        Screen.Size = new(width, height);
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        Colony.Populate(12);
        var (faults, counts) = (new List<string>(), new SortedSet<int>());
        foreach (var building in Colony.OneOfEveryKind())
        {
            for (var seen = new HashSet<int>(); ; )
            {
                UIMgr.Ins.HideAllUI_oftenShow();
                _game.Run(0.5);
                building.ValidLickBuild();
                _game.Run(1);
                var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
                if (Row(sheet) is not var (minus, slots, plus))
                    break;
                if (seen.Add(slots.Count))
                {
                    counts.Add(slots.Count);
                    var name = $"{sheet.GetType().Name} Lv.{building.g_BuildLevel} with {slots.Count}";
                    faults.AddRange(Uneven(name, [minus, .. slots, plus], sheet.m_WindowTran.Rect.ScreenArea));
                }
                if (building.g_isMaxLevel)
                    break;
                Colony.Upgrade(building, building.g_BuildLevel + 1);
            }
        }
        Assert.True(
            counts.Min == 1 && counts.Max == StaffWidgetsMost,
            $"counts of slots seen: {string.Join(", ", counts)}"
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private const int StaffWidgetsMost = Beaconshore.Content.Ui.Buildings.StaffWidgets.MostWorkers;

    /// <summary>
    /// The faults of a row from "−" to "+": a gap between two neighbours that is not the gap between the others, or a row
    /// that leaves more than a slot's width of the sheet empty at either end.
    /// </summary>
    private static IEnumerable<string> Uneven(string name, Area[] parts, Area sheet)
    {
        var gaps = parts.Zip(parts.Skip(1), (left, right) => right.Min.X - left.Max.X).ToList();
        if (gaps.Min() < 1 || gaps.Max() - gaps.Min() > 1.5f)
            yield return $"{name}: gaps {string.Join(", ", gaps.Select(gap => gap.ToString("0.0")))}";
        var (slot, left, right) = (parts[1].Width, parts[0].Min.X - sheet.Min.X, sheet.Max.X - parts[^1].Max.X);
        if (Math.Abs(left - right) > 2 || left > slot)
            yield return $"{name}: {left:0} left of the \"−\" and {right:0} right of the \"+\" in a sheet {sheet.Width:0} wide";
    }

    /// <summary>The screen boxes of a sheet's "−", its slots that show and its "+", if it has a row of workers.</summary>
    private static (Area Minus, List<Area> Slots, Area Plus)? Row(BuildingSheet sheet)
    {
        var (minus, plus, slots) = sheet switch
        {
            KindPanel { m_BuildPeopleItem: { } staff } => (
                staff.m_LessonPeopleBtn.Node,
                staff.m_AddPeopleBtn.Node,
                staff.m_Workers.Select(slot => slot.Node)
            ),
            DefebseTowerPanel tower => (
                tower.lessPeople_btn.Node,
                tower.addPeople_btn.Node,
                tower.peopleList.Select(slot => slot.Node)
            ),
            _ => (null, null, []),
        };
        if (minus is null || plus is null)
            return null;
        return (
            minus.Rect.ScreenArea,
            [.. slots.Where(slot => slot.IsActive).Select(slot => slot.Rect.ScreenArea).OrderBy(box => box.Min.X)],
            plus.Rect.ScreenArea
        );
    }
}
