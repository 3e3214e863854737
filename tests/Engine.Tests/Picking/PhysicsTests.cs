namespace Beaconshore.Engine.Tests.Picking;

public sealed class PhysicsTests : IDisposable
{
    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARayAnswersTheNearestEnabledColliderWithinItsMaskAndLength()
    {
        var floor = Place(new FloorCollider(), Vector3.Zero, layer: 13);
        var house = Place(new BoxCollider { Center = Vector3.Up, Size = new Vector3(2) }, Vector3.Zero, layer: 10);
        var down = new Ray(new Vector3(0.5f, 10, 0), Vector3.Down);
        Collider? Hit(float length, int mask) => Physics.Raycast(down, out var hit, length, mask) ? hit.Collider : null;

        Assert.Equal(
            [new Vector3(0.5f, 2, 0), new Vector3(0.5f, 0, 0)],
            Physics.RaycastAll(down).Select(hit => hit.Point)
        );
        Assert.Same(house, Hit(500, Physics.Mask(10, 13)));
        Assert.Same(floor, Hit(500, Physics.Mask(13)));
        Assert.Null(Hit(7.9f, Physics.AllLayers));
        house.Enabled = false;
        Assert.Same(floor, Hit(500, Physics.AllLayers));
    }

    [Fact]
    public void ABoxTurnsAndScalesWithItsNode()
    {
        var box = Place(new BoxCollider { Size = new Vector3(4, 1, 1) }, Vector3.Zero);
        (box.Node.Euler, box.Node.LocalScale) = (new Vector3(0, 90, 0), new Vector3(2));

        Assert.True(box.Intersects(new Ray(new Vector3(-10, 0, 3.9f), Vector3.Right), out var distance));
        Assert.Equal(9, distance, 0.001f);
        Assert.False(box.Intersects(new Ray(new Vector3(-10, 0, 4.1f), Vector3.Right), out _));
        Assert.False(box.Intersects(new Ray(new Vector3(-10, 0, 0), Vector3.Left), out _));
    }

    [Theory]
    [InlineData(0, 10, 0, 0, 5f)]
    [InlineData(0, 10, 1.5f, 0, 8f)]
    [InlineData(0, 10, 2.5f, 0, null)]
    [InlineData(-10, 4, 0, 1, 9.5f)]
    [InlineData(-10, 4, 1.5f, 1, null)]
    public void ABoxWithPartsIsHitOnlyWhereAPartIs(float x, float y, float z, float towardX, float? expected)
    {
        // A tower on a wide foot, in a box that holds them both, on a node that stands 1 high.
        var box = Place(
            new BoxCollider
            {
                Center = new Vector3(0, 2, 0),
                Size = new Vector3(4),
                Parts = [(new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4)), (new Vector3(0, 2, 0), new Vector3(1, 4, 1))],
            },
            Vector3.Up
        );

        var toward = towardX == 0 ? Vector3.Down : Vector3.Right;
        var hits = box.Intersects(new Ray(new Vector3(x, y, z), toward), out var distance);

        Assert.Equal(expected, hits ? MathF.Round(distance, 3) : null);
    }

    [Theory]
    [InlineData(false, 0.9f, 10, 0.9f, 0, 8f)]
    [InlineData(true, 0.9f, 10, 0.9f, 0, null)]
    [InlineData(true, 0.5f, 10, 0.5f, 0, 8f)]
    [InlineData(true, -10, 1, 0, 1, 9f)]
    [InlineData(true, -10, 1, 0.8f, 1, 9.4f)]
    [InlineData(true, -10, 2.5f, 0, 1, null)]
    public void ARoundPartIsHitOnItsSideAndTopButNotInItsBoxsCorners(
        bool round,
        float x,
        float y,
        float z,
        float towardX,
        float? expected
    )
    {
        var box = Place(
            new BoxCollider
            {
                Center = Vector3.Up,
                Size = new Vector3(2),
                Parts = [(Vector3.Up, new Vector3(2))],
                RoundParts = round,
            },
            Vector3.Zero
        );

        var toward = towardX == 0 ? Vector3.Down : Vector3.Right;
        var hits = box.Intersects(new Ray(new Vector3(x, y, z), toward), out var distance);

        Assert.Equal(expected, hits ? MathF.Round(distance, 3) : null);
    }

    [Theory]
    [InlineData(-5, 0.4f, 1, 0, 4.5f)]
    [InlineData(-5, 0.9f, 1, 0, 4.7f)]
    [InlineData(0, 5, 0, -1, 4f)]
    [InlineData(-5, 1.1f, 1, 0, null)]
    [InlineData(0, 0, 1, 0, null)]
    public void ACapsuleIsHitOnItsSideAndItsCaps(float x, float y, float towardX, float towardY, float? expected)
    {
        var capsule = Place(new CapsuleCollider(), Vector3.Zero);

        var hits = capsule.Intersects(
            new Ray(new Vector3(x, y, 0), new Vector3(towardX, towardY, 0)),
            out var distance
        );

        Assert.Equal(expected, hits ? MathF.Round(distance, 3) : null);
    }

    [Fact]
    public void AFastShotHitsWhatItFliesThroughButNotWhatItIsCarriedPastInThePool()
    {
        var raider = Place(new CapsuleCollider(), Vector3.Zero);
        var shot = Place(new SphereTrigger(), new Vector3(-20, 0.5f, 0));
        List<Collider> hits = [];
        shot.Entered += hits.Add;
        _host.Step();

        shot.Node.Position = new Vector3(20, 0.5f, 0);
        _host.Run(0.1);
        shot.Node.SetActive(false);
        shot.Node.SetActive(true);
        shot.Node.Position = new Vector3(-20, 0.5f, 0);
        _host.Run(0.1);

        Assert.Equal([raider], hits);
    }

    /// <summary>
    /// A shot that flies past a tall body hits it within its radius and the shot's of the body's upright line, by its
    /// side or over its top, and misses it a little beyond, however far the body stands above its own middle.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 0, true)]
    [InlineData(6.1f, 0, true)]
    [InlineData(6.2f, 0, false)]
    [InlineData(3, 0.6f, true)]
    [InlineData(3, 0.7f, false)]
    [InlineData(-0.1f, 0, true)]
    [InlineData(-0.2f, 0, false)]
    public void AShotHitsATallBodyWithinReachOfItsLine(float height, float beside, bool hits)
    {
        var body = Place(new CapsuleCollider { Height = 6, Center = Vector3.Up * 3 }, Vector3.Zero);
        var shot = Place(new SphereTrigger(), new Vector3(-20, height, beside));
        List<Collider> hit = [];
        shot.Entered += hit.Add;
        _host.Step();

        shot.Node.Position = new Vector3(20, height, beside);
        _host.Step();

        Assert.Equal(hits ? [body] : [], hit);
    }

    /// <summary>A turned zone takes in a body that reaches it along its turned sides, and not one a little further.</summary>
    [Theory]
    [InlineData(0, 2.45f, true)]
    [InlineData(0, 2.55f, false)]
    [InlineData(0.95f, 0, true)]
    [InlineData(1.05f, 0, false)]
    public void ATurnedZoneTakesInWhatReachesItsSides(float x, float z, bool inside)
    {
        var zone = Place(new BoxTrigger { Size = new Vector3(4, 1, 1) }, Vector3.Zero);
        zone.Node.Euler = new Vector3(0, 90, 0);
        List<Collider> entered = [];
        zone.Entered += entered.Add;
        var body = Place(new CapsuleCollider(), new Vector3(x, 0, z));
        _host.Step();

        Assert.Equal(inside ? [body] : [], entered);
    }

    /// <summary>
    /// Bodies all round a zone turned about every axis are taken in where the point of the zone nearest each body's
    /// middle lies within the body, and only there, however near they stand to the upright box that holds the zone.
    /// </summary>
    [Fact]
    public void AZoneTurnedEveryWayTakesInTheBodiesThatReachIt()
    {
        var (size, turn) = (new Vector3(5, 1.5f, 2), new Vector3(35, 50, 20));
        var zone = Place(new BoxTrigger { Size = size }, new Vector3(1, 2, 3));
        zone.Node.Euler = turn;
        HashSet<Collider> entered = [];
        zone.Entered += collider => entered.Add(collider);
        List<(CapsuleCollider Body, bool Reaches)> bodies = [];
        var rotation = zone.Node.Rotation;
        for (var x = -4f; x <= 6; x += .5f)
        for (var y = -1f; y <= 5; y += .5f)
        for (var z = -2f; z <= 8; z += .5f)
        {
            var body = Place(new CapsuleCollider { Radius = .3f, Height = 1 }, new Vector3(x, y, z));
            var local = Vector3.Transform(body.Node.Position - zone.Node.Position, Quaternion.Conjugate(rotation));
            var nearest = Vector3.Clamp(local, -size / 2, size / 2);
            var offset = zone.Node.Position + Vector3.Transform(nearest, rotation) - body.Node.Position;
            offset.Y -= Math.Clamp(offset.Y, -.2f, .2f);
            bodies.Add((body, offset.LengthSquared() <= .09f));
        }
        _host.Step();

        Assert.All(bodies, pair => Assert.Equal(pair.Reaches, entered.Contains(pair.Body)));
        Assert.InRange(bodies.Count(pair => pair.Reaches), 100, bodies.Count / 2);
    }

    [Fact]
    public void AZoneTellsWhoWalksOutButNotWhoVanishes()
    {
        var (walker, ghost) = (Place(new CapsuleCollider(), Vector3.Zero), Place(new CapsuleCollider(), Vector3.Zero));
        List<Collider> left = [];
        Place(new BoxTrigger { Size = new Vector3(4) }, Vector3.Zero).Exited += left.Add;
        _host.Step();

        ghost.Node.SetActive(false);
        walker.Node.Position = Vector3.Right * 2.4f;
        _host.Step();
        Assert.Empty(left);
        walker.Node.Position = Vector3.Right * 2.6f;
        _host.Run(0.1);

        Assert.Equal([walker], left);
    }

    /// <summary>
    /// Bodies that come into a zone in the same frame are told in the order in which they came to be enabled, one
    /// enabled again after the others included; the boxes among them, and a body that is off, are not told.
    /// </summary>
    [Fact]
    public void BodiesThatComeIntoAZoneTogetherAreToldInTheOrderInWhichTheyWereEnabled()
    {
        var (again, box, first, off, last) = (
            Place(new CapsuleCollider(), Vector3.Zero),
            Place(new BoxCollider(), Vector3.Zero),
            Place(new CapsuleCollider(), Vector3.Right),
            Place(new CapsuleCollider(), Vector3.Left),
            Place(new CapsuleCollider(), Vector3.Forward)
        );
        List<Collider> entered = [];
        Place(new BoxTrigger { Size = new Vector3(6) }, Vector3.Zero).Entered += entered.Add;
        again.Enabled = false;
        off.Enabled = false;
        again.Enabled = true;
        _host.Step();

        Assert.Equal([first, last, again], entered);
        Assert.True(box.IsRunning);
    }

    /// <summary>
    /// A zone sees a body as it stands in each frame, whether its node moves, the node that carries it moves or grows,
    /// or the body's own centre, radius or height changes, and as it stood when nothing changed.
    /// </summary>
    [Fact]
    public void AZoneSeesABodyAsItsNodeTheNodeAboveAndItsOwnMeasuresChange()
    {
        var carrier = new Node { Position = new Vector3(3, 0, 0) }.Enter();
        var body = new Node().Enter(carrier).AddComponent(new CapsuleCollider { Radius = 0.4f });
        List<string> told = [];
        var zone = Place(new BoxTrigger { Size = new Vector3(4) }, Vector3.Zero);
        zone.Entered += _ => told.Add("in");
        zone.Exited += _ => told.Add("out");
        List<Action> changes =
        [
            () => { },
            () => body.Radius = 1.2f,
            () => { },
            () => body.Radius = 0.4f,
            () => carrier.LocalScale = new Vector3(3),
            () => carrier.LocalScale = Vector3.One,
            () => body.Center = Vector3.Left,
            () => body.Center = Vector3.Zero,
            () => body.Node.LocalPosition = new Vector3(-1.2f, 0, 0),
            () => carrier.Position = new Vector3(3, 4, 0),
            () => body.Height = 6,
            () => carrier.Position = new Vector3(9, 4, 0),
        ];
        List<string> frames = [];
        foreach (var change in changes)
        {
            change();
            told.Clear();
            _host.Step();
            frames.Add(string.Join(",", told));
        }

        Assert.Equal(["", "in", "", "out", "in", "out", "in", "out", "in", "out", "in", "out"], frames);
    }

    private static T Place<T>(T component, Vector3 position, int layer = 0)
        where T : Component =>
        new Node { Position = position, Layer = layer }
            .Enter()
            .AddComponent(component);
}
