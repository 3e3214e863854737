namespace Beaconshore.Content.Combat;

/// <summary>Hides a hit-point bar's figure while another bar would run into it, so that a melee stays readable.</summary>
internal sealed class CrowdShyFigure(MonsterHpUI bar) : Component
{
    private const float ElbowRoom = 1.5f;

    protected override void OnAfterFrame()
    {
        if (bar.alpha.Alpha > 0)
            bar.text.Show(!IsCrowded());
    }

    private bool IsCrowded()
    {
        var widgets = Node.Parent!.Children;
        for (var i = 0; i < widgets.Count; i++)
            if (
                widgets[i] != Node
                && widgets[i].GetComponent<MonsterHpUI>() is { alpha.Alpha: > 0 }
                && widgets[i].Position.DistanceTo(Node.Position) < ElbowRoom
            )
                return true;
        return false;
    }
}
