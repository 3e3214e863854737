/*
 * Holds the saved state of single work places, which S_Build keeps in one list per kind of
 * building. Each record pairs whether the place is in use with the step its work has reached, and
 * has no behaviour of its own.
 */
namespace Beaconshore.State;

// The saved places of work inside a building. PayMatFee says that a place has taken the input for its present job,
// and curTakeMatCount how much of it so far.

public sealed class FarmlandPlot
{
    public PlotUseState farmPlotUseState = PlotUseState.Deserted;
    public FarmPoltWorkState farmWorkState;
}

public sealed class FishPlot
{
    public PlotUseState fishPlotUseState = PlotUseState.Deserted;
    public FishPoltWorkState fishWorkState;
}

public sealed class CanteenPlot
{
    public PlotUseState UseState = PlotUseState.Deserted;
    public CanteenPoltWorkState WorkState;
    public bool PayMatFee;
}

public sealed class SmeltingPlot
{
    public PlotUseState UseState = PlotUseState.Deserted;
    public SmltingPoltWorkState WorkState;
    public bool PayMatFee;
    public int curTakeMatCount;
}

public sealed class IronPlot
{
    public PlotUseState UseState = PlotUseState.Deserted;
    public IronPoltWorkState WorkState;
    public bool PayMatFee;
}

public sealed class SawnPlot
{
    public PlotUseState UseState = PlotUseState.Deserted;
    public SawnPoltWorkState WorkState;
    public bool PayMatFee;
    public int curTakeMatCount;
}

/// <summary>
/// Use is the zero value, so the plot classes set Deserted by initializer; without it a new place
/// would count as in use.
/// </summary>
public enum PlotUseState
{
    Use,
    Deserted,
}

/// <summary>
/// No plot class sets its work state, so a new farm plot starts at the zero member, Sowing. Values
/// follow the order of declaration, and a member put in the middle shifts those after it.
/// </summary>
public enum FarmPoltWorkState
{
    Sowing,
    Watering,
    CutGrass,
    Harvest,
    Rest,
}

public enum FishPoltWorkState
{
    OpenNet,
    Wait,
    CloseNet,
    Rest,
}

public enum CanteenPoltWorkState
{
    Working,
    Rest,
}

public enum SmltingPoltWorkState
{
    Working,
    Rest,
}

public enum IronPoltWorkState
{
    Working,
    Rest,
}

public enum SawnPoltWorkState
{
    Working,
    Rest,
}
