using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Animation;

public abstract partial class AnimationPlayer
{
    private const int Unbound = -1;

    // Two lists, so that a clone gets its own nodes together with their model's rest poses.
    private readonly List<Node> _nodes = [];
    private readonly List<Joint> _joints = [];
    private readonly Dictionary<Track[], int[]> _jointsOfTracks = [];
    private (Sample Current, Sample Former, Sample Overlay) _shown;

    /// <summary>A pose that is added to the clip's.</summary>
    private protected virtual Sample Overlay => default;

    /// <summary>Moves the nodes to where the clocks say that they are.</summary>
    public void PoseNow()
    {
        CatchUp();
        var former = _former with { Weight = Ease.InOutSine.At(_former.Weight) };
        Show(new(Current?.Clip, Current?.Share ?? 0, 1 - former.Weight), former, Overlay);
    }

    /// <summary>Puts a model, also a detached one, into a pose from any clip, as for a portrait.</summary>
    public void ShowPose(Clip clip, float share) => Show(new(clip, share, 1), default, default);

    private protected void ShowRest() => Show(default, default, default);

    private void Show(Sample current, Sample former, Sample overlay)
    {
        if (_shown == (current, former, overlay))
            return;
        _shown = (current, former, overlay);
        Mix(current);
        Mix(former);
        Mix(overlay);
        for (int i = 0; i < _nodes.Count; i++)
            CollectionsMarshal.AsSpan(_joints)[i].ApplyTo(_nodes[i]);
    }

    private void Mix(Sample sample)
    {
        if (sample.Clip is not { Tracks: var tracks } || sample.Weight == 0)
            return;
        var indices = Bind(tracks);
        var joints = CollectionsMarshal.AsSpan(_joints);
        for (int i = 0; i < tracks.Length; i++)
            if (indices[i] != Unbound)
                joints[indices[i]].Add(tracks[i].Channel, tracks[i].At(sample.Share), sample.Weight);
    }

    /// <summary>Takes the rest poses before the game has had a chance to move anything.</summary>
    private void BindClips()
    {
        if (_jointsOfTracks.Count == 0)
            foreach (var clip in Clips)
                Bind(clip.Tracks);
    }

    private int[] Bind(Track[] tracks)
    {
        if (!_jointsOfTracks.TryGetValue(tracks, out var indices))
            _jointsOfTracks[tracks] = indices = Array.ConvertAll(tracks, JointOf);
        return indices;
    }

    private int JointOf(Track track)
    {
        var node = track.Path == "" ? Node : Node.Find(track.Path) ?? Node.FindDeep(track.Path);
        if (node == null)
            return Unbound;
        if (!_nodes.Contains(node))
        {
            _nodes.Add(node);
            _joints.Add(new Joint(node));
        }
        return _nodes.IndexOf(node);
    }

    private protected record struct Sample(Clip? Clip, float Share, float Weight);
}
