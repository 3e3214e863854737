/*
 * Walks a figure about at random and lets it be held still. Enter builds the node with its agent,
 * collider, model and ring, then warps it to a first spot. From then on OnFrame picks a new
 * destination through Somewhere whenever the agent has no path, and plays the clip that suits
 * IsPicked.
 */
using Beaconshore.Content.Kits;

namespace Beaconshore.Playtest.Showcase;

/// <summary>A villager who walks from one random place to the next, and stops in a ring when picked.</summary>
internal sealed class Stroller : Component
{
    private NavAgent _agent = null!;
    private ClipPlayer _clips = null!;
    private Node _ring = null!;
    private float _range;

    public int Arrivals { get; private set; }

    /// <summary>
    /// The ring's active state is the only record of being picked, so the ring and the agent must
    /// both exist before this is set.
    /// </summary>
    public bool IsPicked
    {
        get => _ring.ActiveSelf;
        set => _ring.ActiveSelf = _agent.IsHeld = value;
    }

    /// <summary>Puts a stroller into the scene, who stays within <paramref name="range"/> of the origin.</summary>
    public static Stroller Enter(int number, float range)
    {
        // The samples repeat in order: with 21 of them, number 21 looks like number 0.
        var model = SamplePeople
            .All[number % SamplePeople.All.Length]
            .ToFigure("Model")
            .WithClips(Gaits.Idle, Gaits.Walk);
        var stroller = new Stroller
        {
            _agent = new NavAgent { AgentType = NavSurface.OpenType },
            _clips = model.Require<ClipPlayer>(),
            _ring = Models.RangeRing("Ring", Color.Hex(0xFFE08A)),
            _range = range,
        };
        (stroller._ring.LocalScale, stroller.IsPicked) = (new Vector3(1.6f), false);
        var body = new CapsuleCollider
        {
            Radius = 0.4f,
            Height = 1.1f,
            Center = new Vector3(0, 0.55f, 0),
        };
        new Node($"Stroller {number}").With(stroller._agent, body, stroller).Add(model, stroller._ring).Enter();
        stroller._agent.Warp(stroller.Somewhere());
        return stroller;
    }

    protected override void OnFrame()
    {
        if (!_agent.HasPath)
        {
            // Counts each choice of a destination, including one made before any walk.
            Arrivals++;
            _agent.SetDestination(Somewhere());
        }
        _clips.Play(IsPicked ? Gaits.Idle.Name : Gaits.Walk.Name);
    }

    private Vector3 Somewhere()
    {
        // The circle's second coordinate becomes Z, since the ground lies flat at Y 0.
        var spot = Rng.Game.InsideUnitCircle() * _range;
        _agent.Surface.Sample(new Vector3(spot.X, 0, spot.Y), radius: 5, out var point);
        return point;
    }
}
