/*
 * Registers the raid's passing effects as templates, each a stack of EffectKit layers placed at a
 * height and scale of its own. Register lists them through one local helper, which wraps the
 * finished node in TowerShots.Passing.
 */
using static Beaconshore.Content.Kits.EffectKit;

namespace Beaconshore.Content.Combat;

/// <summary>The blows, puffs and summons of a raid.</summary>
internal sealed class RaidEffects : IContentSet
{
    private static readonly Color Frost = Color.Hex(0x5FC8FF);

    /// <summary>A blow's effect is placed at the feet of whoever strikes, and shows where the weapon lands.</summary>
    private static readonly Vector3 WeaponsEnd = V(0, 1, .5f);

    /// <summary>
    /// Takes only the first layer of the dust and the last of the burst, so it depends on the order
    /// in which EffectKit returns them. The copies made by with leave the other settings as they
    /// were.
    /// </summary>
    private static ParticleEffect[] Puff =>
        [
            Dust(Color.Hex(0xF4F0FA, .95f))[0] with
            {
                Cone = (0, 90),
                Size = (.35f, .5f),
                StartRadius = .15f,
                Force = Up(1.5f),
            },
            Burst()[^1] with
            {
                Count = 5,
                Size = (.25f, .35f),
                Speed = (2, 3.5f),
            },
        ];

    public void Register(AssetCatalog catalog)
    {
        // The layers are made once, when Add is called; the lambda keeps them and builds a new
        // node from them on each run.
        void Add(string name, ParticleEffect[] layers, Vector3 at, float scale) =>
            catalog.AddTemplate(name, () => TowerShots.Passing(layers.ToNode("effect", at, scale)));

        // The chips wait .12 seconds, so the sparks show first.
        Add("Hit_Slash", [.. Sparks(), .. Chips(Palette.Plank.ToColor()).Every(0, delay: .12f)], WeaponsEnd, 2);
        // Leaves out the explosion's first layer and keeps the rest in order.
        Add("Hit_Blast", Explosion()[1..], WeaponsEnd, .9f);
        Add("Hit_Frost", [.. Sparks(Frost), .. Chips(Frost, ParticleShape.Flake)], WeaponsEnd, 2);
        Add(CombatEffects.Vanish, Puff, Up(.4f), 1.2f);
        Add(CombatEffects.BrokenShield, [.. Sparks(), .. ShockRing(), .. Chips(Palette.Plank.ToColor())], Up(.5f), 2);
        Add(CombatEffects.PirateSummons, [.. ShockRing(Theme.Ember), .. Dust(Color.Hex(0x55506A, .8f))], Up(.1f), 1.3f);
        Add(CombatEffects.FrostSummons, [.. ShockRing(Frost), .. Burst(Frost)], Up(.2f), .9f);
    }
}
