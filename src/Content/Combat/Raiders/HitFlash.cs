/*
 * The trigger "red" runs a clip of .14 seconds that sends Redden at its start and "Recover" at its
 * end to OnClipEvent. The first dyes the parent's renderers and starts the sparks; the second dyes
 * them white again. OnDisable does so too, so a model switched off in mid-flash does not come back
 * red.
 */
using static Beaconshore.Content.Kits.ClipKit;

namespace Beaconshore.Content.Combat;

/// <summary>Reddens the model above it for a moment, and strikes sparks from it, when its player gets the trigger "red".</summary>
internal sealed class HitFlash : Component, IClipListener
{
    private const string Redden = "Redden";

    private static readonly Color Flush = new(1.9f, .75f, .65f);
    private static readonly StateGraph States = new StateGraph(Loop("calm", 1)).On(
        "red",
        Once("red", .14f).Sending(new(0, Redden), new(1, "Recover"))
    );

    private static readonly ParticleEffect[] Sparks = EffectKit.Sparks();

    private readonly Node _sparks = Sparks.ToNode("sparks", Up(.75f), 1.5f).Hidden();
    private List<Renderer>? _skin;

    public static Node Build()
    {
        var flash = new HitFlash();
        return new Node("flash").With(new StatePlayer { Graph = States }, flash).Add(flash._sparks);
    }

    public void OnClipEvent(string name)
    {
        // Looked up at the first event, when the node has its parent, and kept; renderers added
        // later stay undyed.
        _skin ??= Node.Parent!.GetComponentsInChildren<Renderer>(includeInactive: true);
        Dye(name == Redden ? Flush : Color.White);
        if (name != Redden)
            return;
        // Hidden first, so that a hit while sparks still fly starts them anew.
        _sparks.Hide();
        _sparks.Show();
    }

    protected override void OnDisable()
    {
        Dye(Color.White);
        _sparks.Hide();
    }

    private void Dye(Color color)
    {
        foreach (var renderer in _skin ?? [])
            renderer.Material.Color = color;
    }
}
