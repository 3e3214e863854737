namespace Beaconshore.Engine.Animation;

/// <summary>Runs the clocks of all players in every frame, and poses their nodes only for a picture.</summary>
public sealed class AnimationSystem
{
    private readonly List<AnimationPlayer> _players = [];

    /// <summary>Brings every animated node up to date. The host calls it before it draws.</summary>
    public void Pose()
    {
        for (int i = 0; i < _players.Count; i++)
            if (_players[i].IsRunning)
                _players[i].PoseNow();
    }

    internal void Add(AnimationPlayer player)
    {
        if (!player.IsListed)
            _players.Add(player);
        player.IsListed = true;
    }

    /// <summary>Forgets the destroyed players at once rather than in the next frame.</summary>
    internal void ForgetDestroyed() => _players.RemoveAll(static player => player.IsDestroyed);

    internal void Advance()
    {
        for (int i = 0, count = _players.Count; i < count; i++)
            if (_players[i].IsRunning)
                _players[i].Step();
        // Most frames stop no player, and then there is nothing to take out.
        for (int i = 0; i < _players.Count; i++)
            if (!_players[i].IsRunning)
            {
                _players.RemoveAll(static player => !(player.IsListed = player.IsRunning));
                return;
            }
    }
}
