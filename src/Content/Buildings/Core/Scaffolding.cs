/*
 * Models the scaffold in two stages. The constructor turns the sizes into half-extents and a
 * storey count, on which the frame's mesh and the hoist's clip depend; each Build then hangs new
 * nodes on that same mesh and clip, so one instance serves many buildings. The clip names its
 * moving parts, so "Bucket" and "Mallet" must read alike in the constructor and in Build. The
 * front is towards negative Z, and heights count from the ground.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>Poles and walkways round a building, with a hoist and a mallet at work. Keep one in a static field.</summary>
public sealed class Scaffolding
{
    private const float Storey = 1.05f;
    private const float Walkway = .4f;

    private static readonly Paint Pole = Timber;
    private static readonly Mesh Bucket = MeshKit.Part(
        kit =>
        {
            kit.Barrel(Up(-.42f), .3f, Masonry);
            kit.Beam(Up(-.14f), Up(.05f), .025f, Iron);
        },
        turnsEveryWay: true
    );
    private static readonly Mesh Mallet = MeshKit.Part(
        kit =>
        {
            kit.Beam(default, Up(.6f), .045f, Plank, sides: 6);
            kit.Box(Up(.5f), V(.44f, .24f, .24f), Steel, bevel: .04f);
        },
        turnsEveryWay: true
    );

    /// <summary>
    /// Y stays 0, so corners lie on the ground and heights are added to them.
    /// </summary>
    private readonly Vector3 _half;
    private readonly int _storeys;
    private readonly Mesh _frame;
    private readonly Clip _work;

    /// <summary>The sizes are those between the corner poles.</summary>
    public Scaffolding(float width, float depth, float height)
    {
        _half = V(width / 2, 0, depth / 2);
        // At least one storey, however low the building: a height of 2.5 gives 2.38, so 2 storeys
        // and a Top of 2.1, while .4 rounds to 0 and is raised to 1.
        _storeys = Math.Max(1, (int)MathF.Round(height / Storey));
        _frame = MeshKit.Baked(Frame, facesTurnedAway: true);
        // The bucket's lift grows with Top, and its last key repeats the first, so the loop closes
        // without a jump.
        _work = Loop(
            BuildUpLvShow.ClipName,
            4,
            Move("Bucket", (0, Up(0)), (.5f, Up(Top - .6f), Ease.InOutSine), (1, Up(0), Ease.InOutSine)),
            Rock("Mallet", V(0, 0, 38), times: 6)
        );
    }

    private float Top => _storeys * Storey;
    private Vector3 Pulley => V(_half.X + .4f, Top + .45f, -_half.Z - .1f);

    /// <summary>A new scaffold, whose clip is playing.</summary>
    public Node Build()
    {
        // Over the middle of the front walkway's depth. Those boards end near X = 0, so the mallet
        // stands over them only while the width is above about 1.5.
        var bench = V(-_half.X + .75f, Top + .15f, -_half.Z + Walkway / 2);
        // One burst for each swing: the clip's length of 4 over the mallet's 6 rocks. Change the
        // three numbers together.
        var sawdust = EffectKit
            .Chips(Plank.ToColor())
            .Every(4f / 6)
            .ToNode("Chips", bench + V(-.45f, 0, 0), scale: 1.2f);
        var mallet = Mallet.ToNode("Mallet", bench);
        mallet.LocalEuler = V(0, 0, 40);
        return new Node("Scaffold")
            .Add(_frame.ToNode("Frame"), Bucket.ToNode("Bucket", Pulley.WithY(.55f)), mallet, sawdust)
            .Playing(_work);
    }

    private void Frame(MeshKit kit)
    {
        var poles = ConstructionSite.Round(_half, 1.7f);
        foreach (var (index, pole) in poles.Index())
        {
            // The last pole joins the first, which closes the ring.
            var next = poles[(index + 1) % poles.Length];
            kit.Beam(
                pole - Up(.5f),
                pole + V(kit.Jitter(.03f), Top + .45f + kit.Jitter(.08f), kit.Jitter(.03f)),
                .055f,
                kit.Vary(Pole),
                sides: 6
            );
            // Braces alternate: side 0 has them on even storeys, side 1 on odd ones. A front side
            // is known by both its poles lying at -_half.Z, with .01 allowed for rounding.
            for (var storey = 1; storey <= _storeys; storey++)
            {
                var level = Up(storey * Storey - .06f);
                kit.Beam(pole + level, next + level, .042f, kit.Vary(Pole));
                kit.Prism(pole + level - Up(.06f), 6, .08f, .08f, .12f, Straw);
                // The front stays unbraced, so that the building can be seen.
                if (pole.Z + next.Z > -2 * _half.Z + .01f && (index + storey) % 2 == 0)
                    kit.Beam(pole + level - Up(Storey - .1f), next + level, .032f, Pole * .9f);
            }
        }

        for (var storey = 1; storey <= _storeys; storey++)
            Boards(kit, V(_half.X - Walkway / 2, storey * Storey, 0), _half.Z * 2, yaw: 90);
        // Only the left half of the front is boarded, which leaves the right half to the ladder.
        Boards(kit, V(-_half.X / 2, Top, -_half.Z + Walkway / 2), _half.X, yaw: 0);
        // Raised by .03, as it overlaps the front boards at the corner and level faces would
        // flicker.
        Boards(kit, V(-_half.X + Walkway / 2, Top + .03f, 0), _half.Z * 2, yaw: 90);
        Tarpaulin(kit);
        kit.Ladder(V(_half.X * .55f, 0, -_half.Z - .35f), V(_half.X * .55f, Storey + .35f, -_half.Z));
        kit.Crate(V(_half.X - Walkway / 2, Top + .05f, _half.Z * .4f), .3f, yaw: 10);
        kit.Flag(_half + Up(Top + .4f), .55f, Orange, length: .5f);

        kit.Beam(V(_half.X - .25f, Top + .3f, -_half.Z + .06f), Pulley + V(.08f, .03f, 0), .05f, Timber);
        kit.Wheel(Pulley, .13f);
        // The rope is part of the still frame, so it runs its full length and the bucket travels
        // along it.
        kit.Beam(Pulley, Pulley.WithY(.1f), .014f, Straw);
    }

    /// <summary>A striped cloth that hangs from the top walkway on the right, and tells an upgrade from afar.</summary>
    private void Tarpaulin(MeshKit kit)
    {
        var strips = ConstructionSite.Along(
            V(_half.X + .07f, Top, -_half.Z * .55f),
            V(_half.X + .07f, Top, _half.Z),
            .34f
        );
        // Each point is paired with the next, so n points give n - 1 strips.
        foreach (var (index, (from, to)) in strips.Zip(strips[1..]).Index())
            kit.Sheet(index % 2 == 0 ? Orange : White, from, to, to + V(.06f, -.62f, 0), from + V(.06f, -.62f, 0));
    }

    private static void Boards(MeshKit kit, Vector3 middle, float length, float yaw)
    {
        // The placement holds until the method returns, so both boards are laid out about the
        // walkway's middle.
        using var _ = kit.At(middle, yaw);
        foreach (var side in new[] { -1, 1 })
            kit.Box(
                V(kit.Jitter(.08f), 0, side * Walkway / 4),
                V(length + .15f, .05f, Walkway / 2 - .02f),
                kit.Vary(Plank * 1.05f, .1f)
            );
    }
}
