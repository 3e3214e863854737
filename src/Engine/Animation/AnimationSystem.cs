namespace Beaconshore.Engine.Animation;

/// <summary>
/// Runs the clocks of all players in every frame, and poses their nodes only for a picture. A player with nothing to
/// do, its clip played out or never started and no fade left, is not stepped until it is told to play again: in a
/// colony a third of the players wait so, and stepping them did nothing.
/// </summary>
/// <remarks>
/// A player whose steps would change nothing but its clock coasts (<see cref="AnimationPlayer.CanCoast"/>): most of a
/// raid's players loop an idle, a run or a sway with no events. It is not stepped while it coasts; the game time of
/// each frame is kept instead, and its steps are run over them, the same steps in the same order, as soon as anything
/// asks its clock, poses it or changes it, and every so many frames. A change then puts it back among the players that
/// are stepped in every frame, in its place.
/// </remarks>
public sealed class AnimationSystem
{
    /// <summary>Every player that has come to run, in the order in which each came: posed for a picture.</summary>
    private readonly List<AnimationPlayer> _players = [];

    /// <summary>Those of them whose clocks have something to do, in the same order: stepped in every frame.</summary>
    private readonly List<AnimationPlayer> _busy = [];

    /// <summary>Numbers the players as they come to run, so that one that wakes goes back to its place.</summary>
    private int _listings;

    /// <summary>While the clocks are stepped, the place of the player at hand; otherwise -1.</summary>
    private int _at = -1;

    private bool _anyStopped;

    /// <summary>The game times of the latest frames, by the frame's number: no coasting player owes older ones.</summary>
    private readonly float[] _frames = new float[KeptFrames];

    /// <summary>A power of two, as the players take a frame's place in the ring by its low bits.</summary>
    private const int KeptFrames = 1024;

    /// <summary>
    /// Each frame catches one coasting player up, and one more for every so many that coast, so that a turn through
    /// them all takes at most so many frames: none owes more frames than are kept, and they are not all caught up in
    /// one long frame.
    /// </summary>
    private const int CaughtUpEvery = 256;

    /// <summary>The number of the frame that the clocks are stepped in, counted from the system's first.</summary>
    private long _frame = -1;

    /// <summary>The players that coast, in no order: each is stepped by itself over the frames that it owes.</summary>
    private readonly List<AnimationPlayer> _coasting = [];

    /// <summary>Where the catching up of the coasting players, one after another, has come to.</summary>
    private int _nextCaughtUp;

    /// <summary>Brings every animated node up to date. The host calls it before it draws.</summary>
    public void Pose()
    {
        for (int i = 0; i < _players.Count; i++)
            if (_players[i].IsRunning)
                _players[i].PoseNow();
    }

    internal void Add(AnimationPlayer player)
    {
        if (player.ListedIn != this)
        {
            (player.ListedIn, player.Listing) = (this, ++_listings);
            _players.Add(player);
        }
        Wake(player);
    }

    /// <summary>Steps the player again from this frame on, in its place among the others.</summary>
    internal void Wake(AnimationPlayer player)
    {
        if (player.IsBusy || player.ListedIn != this)
            return;
        player.IsBusy = true;
        var place = InOrder.Insert<AnimationPlayer, ByListing>(_busy, player);
        if (place <= _at)
            _at++;
    }

    /// <summary>A player stopped running; it is let go of at the end of the next step, unless it runs again by then.</summary>
    internal void Stopped() => _anyStopped = true;

    /// <summary>Forgets the destroyed players at once rather than in the next frame.</summary>
    internal void ForgetDestroyed()
    {
        _players.RemoveAll(static player => player.IsDestroyed && player.Unlist());
        _busy.RemoveAll(static player => player.IsDestroyed);
    }

    internal void Advance()
    {
        CatchUpInTurn();
        _frames[++_frame % KeptFrames] = Time.Delta;
        // A player that comes to run during the step takes its first in the next frame.
        var (busy, last) = (_busy, _listings);
        try
        {
            for (var i = 0; i < busy.Count; i++)
            {
                var player = busy[i];
                if (player.Listing > last)
                    break;
                if (!player.IsRunning)
                    continue;
                // The player's events may wake others, before it or after.
                _at = i;
                player.Step();
                i = _at;
                if (player.IsIdle)
                {
                    player.IsBusy = false;
                    busy.RemoveAt(i--);
                }
                else if (player.CanCoast)
                {
                    player.Coast(from: _frame + 1);
                    _coasting.Add(player);
                    busy.RemoveAt(i--);
                }
            }
        }
        finally
        {
            _at = -1;
        }
        // Most frames stop no player, and then there is nothing to take out.
        if (!_anyStopped)
            return;
        _anyStopped = false;
        _players.RemoveAll(static player => !player.IsRunning && player.Unlist());
        _busy.RemoveAll(static player => player.ListedIn is null);
    }

    /// <summary>
    /// Runs a coasting player's steps over the frames that it owes. Within the step, a player that stands after the one
    /// at hand is not yet owed this frame: it would be stepped later in it.
    /// </summary>
    internal void CatchUp(AnimationPlayer player)
    {
        var owed = _frame + 1;
        if (_at >= 0 && player.Listing > _busy[_at].Listing)
            owed--;
        player.Run(_frames, player.CoastedFrom, owed);
        player.CoastedFrom = Math.Max(player.CoastedFrom, owed);
    }

    /// <summary>Catches a coasting player up, and steps it in every frame again from its place among the others.</summary>
    internal void Settle(AnimationPlayer player)
    {
        CatchUp(player);
        StopCoasting(player);
        Wake(player);
    }

    /// <summary>Lets go of a coasting player as it is, caught up.</summary>
    internal void StopCoasting(AnimationPlayer player)
    {
        if (player.CoastedFrom < 0)
            return;
        CatchUp(player);
        player.StopCoasting();
        // The last takes its place, as they are in no order.
        var place = _coasting.IndexOf(player);
        _coasting[place] = _coasting[^1];
        _coasting.RemoveAt(_coasting.Count - 1);
    }

    /// <summary>
    /// Catches the next coasting players up before the frame's game time is kept where the oldest was: a turn goes
    /// through them all within <see cref="CaughtUpEvery"/> frames, and twice that is less than are kept, however they
    /// come and go meanwhile.
    /// </summary>
    private void CatchUpInTurn()
    {
        for (var count = _coasting.Count / CaughtUpEvery + 1; count > 0 && _coasting.Count > 0; count--)
        {
            if (_nextCaughtUp >= _coasting.Count)
                _nextCaughtUp = 0;
            var player = _coasting[_nextCaughtUp];
            if (_frame + 1 - player.CoastedFrom >= KeptFrames)
                throw new InvalidOperationException(
                    $"A coasting player owes {_frame + 1 - player.CoastedFrom} frames."
                );
            CatchUp(player);
            // One whose fade has run out waits as it would have after its last step.
            if (player.IsIdle)
                StopCoasting(player);
            else
                _nextCaughtUp++;
        }
    }

    /// <summary>The busy players are ordered by when each first came to run.</summary>
    private struct ByListing : InOrder.INumber<AnimationPlayer>
    {
        public static int Of(AnimationPlayer player) => player.Listing;
    }
}
