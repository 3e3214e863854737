namespace Beaconshore.Workers;

/// <summary>How pressing a need is. It picks the bubble's icon and the tone of a complaint.</summary>
public enum NeedLevel
{
    Warning = 1,
    Urgent = 2,
}

/// <summary>Decides when a worker speaks of an empty need, and with which line.</summary>
public sealed class Complaints
{
    /// <summary>Every second that each need has been empty, in the worker's whole life.</summary>
    private readonly Dictionary<RestType, int> _isTipsCd = [];

    /// <summary>Seconds since the last complaint.</summary>
    private readonly Dictionary<RestType, int> _isDialogTipsCd = [];
    private readonly Dictionary<RestType, NeedLevel> tipsTypeDic = [];

    /// <summary>One of three ways to say a thing.</summary>
    public static TextRef AnyOf(int[] first, int[] second, int[] third) =>
        Rng.Decor.Range(0, 3) switch
        {
            0 => first,
            1 => second,
            _ => third,
        };

    public NeedLevel LastLevel(RestType need) => tipsTypeDic.GetValueOrDefault(need, NeedLevel.Warning);

    /// <summary>Counts a second of an empty need, and answers the line that is due; an empty one for silence.</summary>
    public TextRef CountSecond(RestType need)
    {
        if (_isTipsCd.TryAdd(need, 1))
            return default;
        _isTipsCd[need]++;
        _isDialogTipsCd.Increase(need, 1);
        var row = AIAttribute.GetRestTypeData(need);
        if (_isDialogTipsCd[need] < row.dialogCd)
            return default;

        _isDialogTipsCd[need] = 0;
        var isUrgent = _isTipsCd[need] >= row.DeathCD;
        tipsTypeDic[need] = isUrgent ? NeedLevel.Urgent : NeedLevel.Warning;
        return isUrgent
            ? AnyOf(row.DeathTips1, row.DeathTips2, row.DeathTips3)
            : AnyOf(row.tips1, row.tips2, row.tips3);
    }

    public void Clear()
    {
        _isTipsCd.Clear();
        _isDialogTipsCd.Clear();
        tipsTypeDic.Clear();
    }
}
