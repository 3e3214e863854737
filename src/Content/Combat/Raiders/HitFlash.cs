using static Beaconshore.Content.Kits.ClipKit;

namespace Beaconshore.Content.Combat;

/// <summary>Reddens the model above it for a moment when its player gets the trigger "red".</summary>
internal sealed class HitFlash : Component, IClipListener
{
    private const string Redden = "Redden";

    private static readonly Color Flush = new(1.9f, .75f, .65f);
    private static readonly StateGraph States = new StateGraph(Loop("calm", 1)).On(
        "red",
        Once("red", .14f).Sending(new(0, Redden), new(1, "Recover"))
    );

    private List<Renderer>? _skin;

    public static Node Build() => new Node("flash").With(new StatePlayer { Graph = States }, new HitFlash());

    public void OnClipEvent(string name)
    {
        _skin ??= Node.Parent!.GetComponentsInChildren<Renderer>(includeInactive: true);
        Dye(name == Redden ? Flush : Color.White);
    }

    protected override void OnDisable() => Dye(Color.White);

    private void Dye(Color color)
    {
        foreach (var renderer in _skin ?? [])
            renderer.Material.Color = color;
    }
}
