namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Follows the crates washed up where a tree or rock was cleared, frame by frame, since one comes and goes between two
/// moves of a long lesson: how many came, how many went unclaimed when their time ran out, and how many of those had
/// come while the first lessons held the player's hand, when nothing else may be pressed.
/// </summary>
internal sealed class CrateWatch
{
    /// <summary>A crate that goes with less time than this left has run out; one claimed had its time cut to nothing.</summary>
    private const float LastSecond = 1.5f;

    private readonly Player _player;
    private readonly Chronicle _chronicle;
    private bool _isShown;
    private bool _cameInTheLessons;
    private float _secondsLeft;
    private int _crates;
    private int _lost;
    private int _lostInTheLessons;

    /// <summary>The crates that came while the lessons held the player's hand and ran out unclaimed.</summary>
    public int LostInTheLessons => _lostInTheLessons;

    public CrateWatch(Player player, Chronicle chronicle)
    {
        (_player, _chronicle) = (player, chronicle);
        player.Report("crates", 0);
        player.Report("cratesLost", 0);
        player.Report("cratesLostInTheLessons", 0);
        player.WatchEveryFrame(Update);
    }

    private void Update()
    {
        if (MapCWMgr.Existing is not { AdvBox: { } crate } || AdvControl.Existing is not { } boosts)
            return;
        var isShown = crate.IsShown;
        if (isShown && !_isShown)
            Came();
        else if (!isShown && _isShown)
            Went();
        if (isShown)
            _secondsLeft = boosts.GetAdvEffCD(AdvControl.OnlyRow, AdvType.other);
        _isShown = isShown;
    }

    private void Came()
    {
        _cameInTheLessons = PlayerDataMgr.Ins.IsOnGuide();
        _player.Report("crates", ++_crates);
        _chronicle.Detail($"a crate washed up{(_cameInTheLessons ? " in the lessons" : "")}");
    }

    private void Went()
    {
        if (_secondsLeft > LastSecond)
            return;
        _player.Report("cratesLost", ++_lost);
        if (_cameInTheLessons)
            _player.Report("cratesLostInTheLessons", ++_lostInTheLessons);
        _chronicle.Say($"a crate{(_cameInTheLessons ? " that came in the lessons" : "")} went unclaimed");
    }
}
