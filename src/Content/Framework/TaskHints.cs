using Beaconshore.Ui.Buildings;

namespace Beaconshore.Content.Framework;

/// <summary>The ripples that point a player at the button which a task is about.</summary>
internal sealed class TaskHints : IContentSet
{
    private static readonly ParticleEffect[] Ripples =
    [
        .. new ParticleEffect[]
        {
            new(ParticleShape.Ring, Theme.Gold)
            {
                Count = 1,
                Life = .9f,
                Size = .6f,
                Growth = 3,
                FadeOut = .6f,
            },
        }.Every(.6f),
        .. EffectKit.Sparkle(Theme.Gold),
    ];

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(UIBase.LargeTaskHint, () => Hint(scale: 1.2f));
        catalog.AddTemplate(UIBase.SmallTaskHint, () => Hint(scale: .85f));
    }

    private static Node Hint(float scale) =>
        new Node().Sized(0).Pin(Align.Centre).Add(Ripples.ToWidget("Ripples", scale)).With(new HintWhilePressable());
}
