using Beaconshore.Ui.Buildings;

namespace Beaconshore.Content.Framework;

/// <summary>The ripples that point a player at the button which a task is about.</summary>
internal sealed class TaskHints : IContentSet
{
    /// <summary>
    /// The ripples on a large button, as the build menu's entry or an upgrade that stands alone, which have room to
    /// spread.
    /// </summary>
    private static readonly ParticleEffect[] Ripples = Rippling(size: .6f, growth: 3);

    /// <summary>
    /// The ripples on a small button, as a sheet's "+" among its workers: they end a few units beyond its edge, so that
    /// no ring that is still seen crosses the count of workers just above it.
    /// </summary>
    private static readonly ParticleEffect[] SmallRipples = Rippling(size: .45f, growth: 2.3f);

    private static ParticleEffect[] Rippling(float size, float growth) =>
        [
            .. new ParticleEffect[]
            {
                new(ParticleShape.Ring, Theme.Gold)
                {
                    Count = 1,
                    Life = .9f,
                    Size = size,
                    Growth = growth,
                    FadeOut = .6f,
                },
            }.Every(.6f),
            .. EffectKit.Sparkle(Theme.Gold),
        ];

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(UIBase.LargeTaskHint, () => Hint(Ripples, scale: 1.2f));
        catalog.AddTemplate(UIBase.SmallTaskHint, () => Hint(SmallRipples, scale: .85f));
    }

    private static Node Hint(ParticleEffect[] ripples, float scale) =>
        new Node().Sized(0).Pin(Align.Centre).Add(ripples.ToWidget("Ripples", scale)).With(new HintWhilePressable());
}
