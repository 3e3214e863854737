namespace Beaconshore.Buildings;

/// <summary>Hangs a cloud over a building, at most once in a scene.</summary>
public sealed class CloudMgr : Singleton<CloudMgr>
{
    private static readonly Vector3 Offset = new(1, 4, 0);

    /// <summary>The radius of the clearing in its middle.</summary>
    public float fanwei = 0.6f;

    private Node? cloud;

    public void OnInit(Node building)
    {
        if (cloud is not null || AssetMgr.Ins.LoadObjPfefab("cloud") is not { } template)
            return;

        cloud = template.Build().Enter(Node);
        cloud.Position = building.Position + Offset;
        cloud.Require<MeshRenderer>().Material.SetFloat(MaterialKeys.ClearRadius, fanwei);
    }
}
