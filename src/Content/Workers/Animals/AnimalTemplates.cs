/*
 * Registers a node factory for each animal, for the fallback animal and for the death effect. Each
 * row of Kinds joins a limb tree to a gait and a height, and Build turns these into a node with
 * its clips, anchors and behaviours. The limb trees are made once, with the table, while every
 * call of a factory makes new nodes from them.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>The animals of both chapters, and the puff in which they vanish.</summary>
internal sealed class AnimalTemplates : IContentSet
{
    /// <summary>
    /// Must stay above Kinds and Puff: static fields are initialised in the order of the text, and
    /// both read it.
    /// </summary>
    private static readonly Paint Cream = 0xFBEBD0;

    /// <summary>Lying snow is as white as <see cref="Frost"/>, so a white coat is warmer or darker than that.</summary>
    private static readonly (string Name, Limb Body, Clip Gait, float Height)[] Kinds =
    [
        ("Hare", LandAnimals.Hare(0xB98252, Cream), AnimalClips.Hop, .75f),
        ("SnowHare", LandAnimals.Hare(0xF3E9DC, White), AnimalClips.Hop, .75f),
        ("Deer", LandAnimals.Deer(0xCB7238, Cream, isReindeer: false), AnimalClips.Trot, 1.1f),
        ("Reindeer", LandAnimals.Deer(0x998779, Cream, isReindeer: true), AnimalClips.Trot, 1.3f),
        ("Boar", LandAnimals.Boar(0x74503F), AnimalClips.Trot, .7f),
        ("MuskOx", LandAnimals.MuskOx(0x64432F), AnimalClips.Trot, .85f),
        ("Wolf", LandAnimals.Wolf(0x7A8296, 0xE4E4E8, Gold), AnimalClips.Trot, .85f),
        ("SnowWolf", LandAnimals.Wolf(0xC4D0E2, White, 0x38C8FF), AnimalClips.Trot, .85f),
        ("Crab", SeaAnimals.Crab(0xF0692E), AnimalClips.Scuttle, .45f),
        ("Seal", SeaAnimals.Seal(0x93A3B8, 0xE6EAF0), AnimalClips.Flop, .55f),
    ];

    /// <summary>
    /// The same for every animal, whatever its coat.
    /// </summary>
    private static readonly ParticleEffect[] Puff =
    [
        .. EffectKit.Dust(Color.White),
        .. EffectKit.Chips(Cream.ToColor()),
    ];

    /// <summary>
    /// The names are keys, such as "Animal_Hare", so renaming a row changes what must be asked for.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        // The loop variables are new in each round, so each factory keeps its own row.
        foreach (var (name, body, gait, height) in Kinds)
            catalog.AddTemplate($"Animal_{name}", () => Build(body, gait, height));
        // The first row, the hare, is also the fallback; reordering the table changes it.
        catalog.AddTemplate(Animal.FallbackModel, () => Build(Kinds[0].Body, Kinds[0].Gait, Kinds[0].Height));
        catalog.AddTemplate(
            Animal.DeathEffect,
            () => new Node().Add(Puff.ToNode("puff", Up(.3f), 1.2f)).With(new Ef_Death { DespawnTime = 2 })
        );
    }

    /// <summary>
    /// The ground node sits between the root and the body, so that the "die" clip can tip the body
    /// over while the root and both anchors stay upright.
    /// </summary>
    private static Node Build(Limb body, Clip gait, float height)
    {
        // AutoPlay must match the name of a clip from AnimalClips.With.
        var player = new ClipPlayer { Smoothing = .15f, AutoPlay = "idle" }.Add(AnimalClips.With(gait));
        var control = new AnimalAmControl();
        var anchor = new Node("ui_pos") { LocalPosition = Up(height) };
        // Its hit-point bar is held this far over the mark, in metres.
        const float hpHeight = .35f;
        // For a hare this is .75 + .35 = 1.1 above the ground. Animal gets the same .35 as
        // m_hpHeight, so the two agree.
        var barAnchor = new Node("bar_pos") { LocalPosition = Up(height + hpHeight) };
        return new Node()
            .Add(new Node(Bones.Ground).Add(body.ToNode()), anchor, barAnchor)
            .With(
                player,
                control,
                // It stops at every cell, which must not show.
                new NavAgent
                {
                    AgentType = NavSurface.OpenType,
                    Acceleration = 100,
                    Enabled = false,
                },
                new Animal
                {
                    ui_pos = anchor,
                    m_hpHeight = hpHeight,
                    barAnchor = barAnchor,
                    _AIAdvance = false,
                },
                new AnimalMove { _AnimalAmControl = control }
            );
    }
}
