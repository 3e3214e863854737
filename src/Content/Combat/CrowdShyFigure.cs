namespace Beaconshore.Content.Combat;

/// <summary>Hides a hit-point bar's figure while another bar would run into it, so that a melee stays readable.</summary>
internal sealed class CrowdShyFigure(MonsterHpUI bar) : Component
{
    /// <summary>In world units: about the width of a figure such as "90/90".</summary>
    private const float ElbowRoom = 2.2f;

    /// <summary>Only a picture shows the figure, so frames without one leave it as it is.</summary>
    protected override void OnAfterFrame()
    {
        if (Host.Current.DrawsThisFrame && bar.alpha.Alpha > 0)
            bar.text.Show(!IsCrowded());
    }

    private bool IsCrowded()
    {
        // Every bar asks this of every sibling each frame, so the cheap test of distance comes first.
        var (widgets, position) = (Node.Parent!.Children, Node.Position);
        for (var i = 0; i < widgets.Count; i++)
            if (
                widgets[i] != Node
                && widgets[i].Position.DistanceTo(position) < ElbowRoom
                && widgets[i].GetComponent<MonsterHpUI>() is { alpha.Alpha: > 0 }
            )
                return true;
        return false;
    }
}
