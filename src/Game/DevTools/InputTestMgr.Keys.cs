/*
 * Runs developer commands from the keyboard. OnFrame walks the Commands table and runs an entry
 * when DeveloperKeys reports its key as newly pressed and a chapter is up. That second check is
 * what lets the commands use g_UIMain without testing it for null, so they should not be called by
 * another route without it.
 */
namespace Beaconshore.DevTools;

public sealed partial class InputTestMgr
{
    /// <summary>
    /// If several of these keys go down in one frame, their commands run in table order.
    /// </summary>
    private static readonly (Key Key, Action Command)[] Commands =
    [
        (Key.W, PlayGains),
        (Key.Z, MarkBoxCell),
        (Key.B, AnnounceNewcomers),
        (Key.S, GiveDiamonds),
        (Key.T, () => ForWorkers(BuildFunType.Canteen, worker => worker._EatValue.Value = -1)),
        (Key.E, () => ForWorkers(BuildFunType.Hospital, worker => worker._HealthValue.Value = -1)),
        (Key.D, () => ForWorkers(spared: null, worker => worker.Die(DeathType.eat))),
        (Key.J, () => ForWorkers(BuildFunType.Hospital, worker => worker.Injure())),
        (Key.O, () => GlobalFunction.g_UIMain!._dayCd.Value = 2),
        (Key.X, MarkFreeCells),
    ];

    /// <summary>Before a chapter is up there is nothing for a command to act on.</summary>
    private static bool IsInChapter => GlobalFunction.g_UIMain != null;

    protected override void OnFrame()
    {
        foreach (var (key, command) in Commands)
            if (DeveloperKeys.Pressed(key) && IsInChapter)
                command();
    }

    private static void PlayGains()
    {
        // Only for a debugger to step through.
        _ = (GlobalFunction.GetPropMaxTotalCreat(2), GlobalFunction.GetPropTotalCost(3));
        for (var item = 1; item <= 6; item++)
            GlobalFunction.GetPropAni(item, 10000);
    }

    private static void MarkBoxCell()
    {
        // Without a position for a box, no marker is made.
        if (MapCWMgr.Ins.GetBOXCreatePos() is { } cell)
            Node.Create(" TEST_BOX").Position = cell.g_GridPointPos;
    }

    private static void AnnounceNewcomers()
    {
        GlobalFunction.g_UIMain!.OnPopBtn();
        GlobalFunction.g_UIMain.SetDeath(DeathType.None, isPop: true, "来了两个人啊");
    }

    private static void GiveDiamonds()
    {
        const int Amount = 500;
        MapCWMgr.Ins.UIResEff(StaticValue.DiamPropID, Amount);
        GlobalFunction.AddProp(StaticValue.DiamPropID, Amount);
    }

    /// <summary>
    /// Workers whose BuildType equals spared are left out, so T passes over those of the Canteen.
    /// FindAll builds a separate list, which lets an action such as Die change AllAI without
    /// upsetting the loop.
    /// </summary>
    private static void ForWorkers(BuildFunType? spared, Action<AIFSMControl> action) =>
        AIMgr.Ins.AllAI.FindAll(worker => worker.BuildType != spared).ForEach(action);

    private static void MarkFreeCells()
    {
        foreach (var (column, row) in WMMgr.Ins.GetNullGrld())
        {
            MyDebug.mLogError($"最后一个空格子{column}   {row}");
            if (GridMapMgr.Ins.g_GridMapData.GetGrid(column, row, out var cell) && cell.g_isOccupy)
                Node.Create($"格子{column}={row}").Position = cell.g_GridPointPos;
        }
    }
}
