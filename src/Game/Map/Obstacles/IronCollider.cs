namespace Beaconshore.Map;

/// <summary>Sits beside the collider of an ore deposit, and says what ore is for when it is tapped.</summary>
public sealed class IronCollider : Component
{
    protected override void OnCreate() => Node.Require<Collider>().PointerReleased += ShowTip;

    private static void ShowTip()
    {
        if (!GlobalFunction.IsPointerOverGameObject())
            HudControls.Toast(Texts.Tips.OreNeedsMine);
    }
}
