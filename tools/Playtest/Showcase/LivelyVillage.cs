using Beaconshore.Playtest.Previews;

namespace Beaconshore.Playtest.Showcase;

/// <summary>The sample village with people in it, a camera to drag, and the gallery's interface on top.</summary>
internal sealed class LivelyVillage
{
    /// <summary>The sea begins a little farther east.</summary>
    private const float Shore = 10;

    private static readonly Vector2 Footprint = new(3);

    public LivelyVillage(int buildings, int people, int trees)
    {
        Scenery = new SampleVillage(chapter: 2, buildings, trees);
        Node.Create("Ground").With(new NavGround { Size = new Vector2(96), IsWalkable = point => point.X < Shore });
        foreach (var building in Scenery.Houses.Append(Scenery.Beacon))
            building.AddComponent(new NavObstacle { Size = Footprint });

        View = Camera.Main!.Node.AddComponent(new CameraController());
        View.Zoom = 40;

        float range = Scenery.Houses[^1].Position.Length();
        People = [.. Enumerable.Range(0, people).Select(number => Stroller.Enter(number, range))];
        foreach (var person in People)
            person.Node.Require<Collider>().PointerReleased += () => Pick(person);
        new Node("Canvas").With(new Canvas()).Add(Interface.Node).Enter();
        Interface.Hint.SetActive(false);
    }

    public SampleVillage Scenery { get; }
    public CameraController View { get; }
    public Stroller[] People { get; }
    public Gallery Interface { get; } = Gallery.Create();

    /// <summary>How many people are well inside the walls of a building.</summary>
    public int PeopleIn(Node building) =>
        People.Count(person => Vector3.Abs(person.Node.Position - building.Position) is { X: < 1, Z: < 1 });

    private void Pick(Stroller picked)
    {
        if (Canvas.IsPointerOver)
            return;
        foreach (var person in People)
            person.IsPicked = person == picked;
    }
}
