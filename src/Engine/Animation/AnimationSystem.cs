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

    /// <summary>The frames that the coasting players have still to run are at most so many.</summary>
    private const int MostFramesOwed = 1024;

    /// <summary>The game time of each frame since the oldest that a coasting player has still to run.</summary>
    private readonly List<float> _frames = new(MostFramesOwed);

    /// <summary>The players that coast, in no order: each is stepped by itself over the frames that it owes.</summary>
    private readonly List<AnimationPlayer> _coasting = [];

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
        if (_frames.Count == MostFramesOwed)
            Rebase();
        _frames.Add(Time.Delta);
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
                    player.Coast(from: _frames.Count);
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
        var owed = _frames.Count;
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
        _coasting.Remove(player);
    }

    /// <summary>Catches every coasting player up, so that the frames before can be forgotten.</summary>
    private void Rebase()
    {
        foreach (var player in _coasting)
            CatchUp(player);
        // One whose fade has run out waits as it would have after its last step.
        for (var i = _coasting.Count - 1; i >= 0; i--)
            if (_coasting[i].IsIdle)
            {
                _coasting[i].StopCoasting();
                _coasting.RemoveAt(i);
            }
        _frames.Clear();
        foreach (var player in _coasting)
            player.CoastedFrom = 0;
    }

    /// <summary>The busy players are ordered by when each first came to run.</summary>
    private struct ByListing : InOrder.INumber<AnimationPlayer>
    {
        public static int Of(AnimationPlayer player) => player.Listing;
    }
}
