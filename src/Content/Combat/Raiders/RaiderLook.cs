using System.Text.Json;

namespace Beaconshore.Content.Combat;

/// <summary>One kind of raider: how it is put together and how it fights.</summary>
internal sealed record RaiderLook(string Name, Func<Figure> Body, Clip Attack)
{
    /// <summary>Raiders stand a head taller than the colony's people, so that a fight reads from afar.</summary>
    private const float Stature = 1.25f;

    private static readonly Clip Sitting = HumanClip.Once("portrait", 1, (0, new Stance { Facing = 168, Nod = 10 }));

    public RaiderLook(string name, Person person, Clip attack)
        : this(name, () => person.ToFigure(name), attack) { }

    /// <summary>Pieces that follow a bone and always show.</summary>
    public (string Bone, Mesh Mesh)[] Extras { get; init; } = [];

    /// <summary>What it carries until it is broken.</summary>
    public Mesh? Shield { get; init; }

    public void Register(AssetCatalog catalog)
    {
        var portrait = new ModelSource(() => Dress().Posed(Sitting, 0)) { Pitch = 12, Zoom = 1.08f };
        catalog.AddTemplate($"Raider_{Name}", Model);
        catalog.AddSprite(
            "MonsterIcon",
            $"portrait_{JsonNamingPolicy.SnakeCaseLower.ConvertName(Name)}",
            new(160),
            portrait
        );
    }

    /// <summary>Gives each bone of a figure its piece.</summary>
    public static Figure Attach(Figure figure, Node group, params (string Bone, Mesh Mesh)[] pieces) =>
        figure.AddGroup(
            group,
            "pieces",
            [.. pieces.Select(piece => (figure.Root.FindDeep(piece.Bone)!, (Mesh?)piece.Mesh))]
        );

    private Node Model() =>
        Dress()
            .WithStates(Fighting.States(Attack))
            .With(new MonsterAnimatorEvent())
            .Add(HitFlash.Build(), Models.FrostOverlay(SlowedLook.Rime));

    private Figure Dress()
    {
        var (figure, gear) = (Body(), new Node("gear"));
        figure.Root.Add(gear).Find(Bones.Ground)!.LocalScale *= Stature;
        if (Shield is not null)
            figure.AddGroup(figure.Bodies, "shield", (figure.LeftHand, Shield)).Bodies.Child(1).ActiveSelf = true;
        return Attach(figure, gear, Extras);
    }
}
