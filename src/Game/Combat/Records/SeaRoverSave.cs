namespace Beaconshore.Combat;

/// <summary>The saved state of the raider ship and its schedule.</summary>
public sealed class SeaRoverSave
{
    public InvadeState_SeaRover _invadeState = InvadeState_SeaRover.night;

    /// <summary>Raiders of this wave created so far.</summary>
    public int curCreateCount;
    public int maxMonsterCount;
    public float curPos_x;
    public float curPos_Z;

    /// <summary>The ship's present way point.</summary>
    public int goPortIndex;

    /// <summary>Seconds until the next wave.</summary>
    public float downTime;
    public float downTime_max;

    /// <summary>The number of the next wave.</summary>
    public int InvadeBoNum = 1;

    /// <summary>The raiders won the last wave: the defence failed.</summary>
    public bool isWin;

    /// <summary>Raiders of this wave by monster id.</summary>
    public OrderedDictionary<int, int> enemyCount = [];

    /// <summary>The wave's attack strength.</summary>
    public int atkCount;

    /// <summary>Days to wait before a wave may start.</summary>
    public int intervalDay = 1;

    /// <summary>Map fragments taken from reward boxes and not yet paid out.</summary>
    public int mapPieceCount;

    public SeaRoverSave()
    {
        if (MonsterInvasion_DataGetter.GetArray() is not [var firstWave, ..])
        {
            Log.Info("船初始化错误");
            return;
        }
        _invadeState = InvadeState_SeaRover.InvadeDownTime;
        downTime = downTime_max = firstWave.IntervalTime;
    }

    public InvadeState_SeaRover invadeState
    {
        get => _invadeState;
        set => _invadeState = value;
    }
}
