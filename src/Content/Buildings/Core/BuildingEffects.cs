/*
 * Holds the particle recipes for setting down, completing and wrecking a building, and puts the
 * burning and the collapse into the asset catalogue. SetDown and Completed are public arrays that
 * BuildingShell.Around turns into nodes itself, whereas Blaze and Collapse are reached through the
 * templates that Register adds. The recipes are built once, when the class is initialised, and
 * only the nodes made from them are new, so a change to a shared recipe such as Skirt shows in
 * every effect that uses it.
 */
namespace Beaconshore.Content.Buildings;

/// <summary>The effects of a building's life, sized for a footprint of four or five cells.</summary>
public sealed class BuildingEffects : IContentSet
{
    /// <summary>
    /// Must stay above SetDown, Completed and Collapse: static fields are initialised in the order
    /// they are written, and those three read this one. Only the first layer of the kit's dust is
    /// taken, and what is not set here keeps the kit's value.
    /// </summary>
    private static readonly ParticleEffect Skirt = EffectKit.Dust()[0] with
    {
        Count = 28,
        Size = (.6f, .9f),
        Life = (.6f, 1),
        StartRadius = 1.3f,
        Cone = (78, 88),
        Speed = (1.8f, 2.8f),
    };

    /// <summary>Dust from under a site that has just been set down.</summary>
    public static readonly ParticleEffect[] SetDown = [Skirt];

    /// <summary>A golden ring along the ground, rising light and a fountain of stars.</summary>
    public static readonly ParticleEffect[] Completed =
    [
        Skirt,
        new(ParticleShape.Ring, Color.Hex(0xFFE27A))
        {
            Glows = true,
            Count = 2,
            Duration = .35f,
            Life = .7f,
            Size = 2.5f,
            Growth = 3,
            Facing = ParticleFacing.Ground,
            Cone = 0,
            StartRadius = .15f,
        },
        new(ParticleShape.Streak, Color.Hex(0xFFD75E))
        {
            Additive = true,
            Count = 30,
            Duration = .6f,
            Life = (.5f, .8f),
            Size = (.14f, .24f),
            Stretch = 9,
            Area = V(2, .1f, 2),
            Cone = 0,
            Speed = (4, 6.5f),
        },
        new(ParticleShape.Star, Color.Hex(0xFFF6C8))
        {
            EndColor = Color.Hex(0xFFC63A),
            Glows = true,
            Count = 26,
            Duration = .2f,
            Life = (1, 1.5f),
            Size = (.5f, .9f),
            Growth = .4f,
            Spin = 200,
            StartRadius = 2,
            Cone = (10, 60),
            Speed = (3, 6),
            Drag = 2,
            Force = Up(-3),
        },
    ];

    /// <summary>
    /// Wider dust comes from Skirt with more, longer-lived particles, its radius, cone and speed
    /// unchanged. The three billows run from dark to pale, and only the wooden debris is stretched,
    /// so masonry keeps the shape the kit gives its chips.
    /// </summary>
    private static readonly ParticleEffect[] Collapse =
    [
        Skirt with
        {
            Count = 36,
            Life = (.9f, 1.4f),
        },
        Billow(0xA8967C),
        Billow(0xCDBDA2),
        Billow(0xF0E6D2),
        Debris(Palette.Plank) with
        {
            Stretch = 3,
        },
        Debris(Palette.Timber) with
        {
            Stretch = 2,
        },
        Debris(Palette.Masonry),
    ];

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("buildFire", Blaze);
        // The lambda makes a fresh node with its own ReturnsToPool whenever it is run, while the
        // recipe behind it is shared. The key is plain text, so its spelling has to match what is
        // asked for.
        catalog.AddTemplate("BuildDestoryEff", () => Collapse.ToNode("Collapse").With(new ReturnsToPool()));
    }

    /// <summary>Flames on the two sides that the camera sees, where the walls of any kind leave them in view.</summary>
    private static Node Blaze() =>
        new Node()
            .Add(
                EffectKit.Fire().ToNode("Roof", V(.3f, 1.7f, -.4f), scale: 2.6f),
                EffectKit.Fire().ToNode("Front", V(-.7f, .3f, -1.25f), scale: 1.7f),
                EffectKit.Fire().ToNode("Side", V(1.25f, .5f, .3f), scale: 1.9f)
            )
            .With(new Glow { Centre = V(.2f, 1.5f, -.4f), Size = V(3.2f, 3.4f, 2.8f) });

    /// <summary>
    /// Three calls with a count of 9 give Collapse 27 puffs in all, differing only in colour.
    /// </summary>
    private static ParticleEffect Billow(uint rgb) =>
        new(ParticleShape.Puff, Color.Hex(rgb, .8f))
        {
            Count = 9,
            Duration = .15f,
            Life = (1, 1.7f),
            Size = (.9f, 1.5f),
            Growth = 1.6f,
            FadeIn = .03f,
            FadeOut = .7f,
            Tilt = 180,
            Spin = 40,
            Area = V(1.1f, .5f, 1.1f),
            StartRadius = 1,
            Cone = (0, 60),
            Speed = (1, 3),
            Drag = 1.5f,
        };

    /// <summary>
    /// Up with a negative number points down, so the chips are thrown out and then pulled back to
    /// the ground.
    /// </summary>
    private static ParticleEffect Debris(Paint paint) =>
        EffectKit.Chips(paint.ToColor())[0] with
        {
            Count = 12,
            Size = (.2f, .34f),
            Life = (.9f, 1.2f),
            StartRadius = 1.2f,
            Speed = (3.5f, 6),
            Force = Up(-11),
        };
}
