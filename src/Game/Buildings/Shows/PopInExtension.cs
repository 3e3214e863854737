namespace Beaconshore.Buildings;

public static class PopInExtension
{
    private const float Seconds = 0.2f;

    /// <summary>Grows a node from nothing, as things do that appear on the map.</summary>
    public static void PopIn(this Node node)
    {
        node.KillTweens();
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1, Seconds).Eased(Ease.Linear);
    }
}
