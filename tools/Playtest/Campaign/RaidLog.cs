using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// What a raid cost: whether it was won, what burnt, and the largest share of the colony's stock of an item that was
/// stolen.
/// </summary>
internal sealed record RaidCost(int Wave, bool IsWon, IReadOnlyList<string> Burnt, float StolenShare);

/// <summary>
/// What each raid cost the colony: how long the fight lasted from the landing, which buildings burnt, how near the
/// raiders came to burning another, and how much was stolen beside what the stores held when they landed; and what
/// defended it, as tower kind, level and archers.
/// </summary>
internal sealed class RaidLog(Player player, Action<string> say, string label = "")
{
    private double? _landed;
    private int _wave;
    private string _defence = "";
    private readonly Dictionary<int, int> _heldAtLanding = [];
    private readonly HashSet<BuildingBase> _burnt = [];
    private (string Kind, float Share) _weakest;

    /// <summary>The raids whose raiders set a building on fire.</summary>
    public int RaidsWithFires { get; private set; }

    /// <summary>The last raid that ended, if any has.</summary>
    public RaidCost? Last { get; private set; }

    /// <summary>Looks at the raid once a move; it has ended once its raiders no longer attack.</summary>
    public void Update(bool hasEnded)
    {
        if (Town.Raids.invadeState == InvadeState_SeaRover.beginInvade && _landed is null)
            Land();
        if (_landed is null)
            return;
        _burnt.UnionWith(Town.Buildings.Where(building => building.m_BuildInfoBase?.IsFire ?? false));
        NoteTheWeakest();
        if (hasEnded)
            End();
    }

    private void Land()
    {
        (_landed, _wave) = (player.Seconds, Town.Raids.InvadeBoNum);
        _burnt.Clear();
        _heldAtLanding.Clear();
        _weakest = ("none", 1);
        foreach (var item in (int[])[.. Town.Materials, RouPropID])
            _heldAtLanding[item] = Town.Stock(item);
        _defence = string.Join(
            ' ',
            Town.Finished(Town.DefenceKinds)
                .Select(post => $"{post.m_DataInfo.BeiZhu.Replace(" ", "")}{post.g_BuildLevel}:{post.MonkeyGarr.Count}")
        );
    }

    /// <summary>How near the raiders came to burning a building: the lowest share of its hit points that one fell to.</summary>
    private void NoteTheWeakest()
    {
        foreach (var building in Town.Buildings.Where(building => building.m_BuildComplete && building.g_MaxHP > 0))
        {
            var share = (float)building.g_CurrHP / building.g_MaxHP;
            if (share < _weakest.Share)
                _weakest = (building.m_DataInfo.BeiZhu, share);
        }
    }

    private void End()
    {
        var seconds = player.Seconds - _landed!.Value;
        var stolen = Town
            .Buildings.Where(building => building.g_BuildSave?.m_CurrPilferNum > 0)
            .GroupBy(building => building.m_BuildInfoBase is StoreBuildInfo store ? store.HarvestResID : RouPropID)
            .ToDictionary(items => items.Key, items => items.Sum(building => building.g_BuildSave!.m_CurrPilferNum));
        var burnt = _burnt.Select(building => building.m_DataInfo.BeiZhu).Order().ToList();
        RaidsWithFires += burnt.Count > 0 ? 1 : 0;
        Last = new RaidCost(
            _wave,
            !Town.Raids.isWin,
            burnt,
            stolen
                .Select(part => (float)part.Value / Math.Max(1, _heldAtLanding.GetValueOrDefault(part.Key)))
                .DefaultIfEmpty()
                .Max()
        );
        var losses = string.Join(", ", stolen.Select(Loss));
        var news =
            $"{(Last.IsWon ? "won" : "lost")} in {seconds:0} s; burnt: {(burnt.Count == 0 ? "none" : string.Join(", ", burnt))}; "
            + $"weakest: {_weakest.Kind} {_weakest.Share:P0}; stolen: {(losses.Length == 0 ? "none" : $"{losses}, at most {Last.StolenShare:P0} of a stock")}; "
            + $"defence: {(_defence.Length == 0 ? "none" : _defence)}";
        say($"raid {Town.Chapter}-{_wave}{label} {news}");
        player.Report($"raid {Town.Chapter}-{_wave}{label}", news);
        player.Report($"raidsWithFires{label}", RaidsWithFires);
        _landed = null;
    }

    private string Loss(KeyValuePair<int, int> part)
    {
        var name = PZBMainRes_DataGetter.GetDataByID(part.Key).Bz.Replace(" ", "").ToLowerInvariant();
        var held = _heldAtLanding.GetValueOrDefault(part.Key);
        return held > 0 ? $"{name} {part.Value} of {held}" : $"{name} {part.Value}";
    }
}
