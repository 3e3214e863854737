using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The one plain shed that serves as both tool shed and workshop.</summary>
internal static class Shed
{
    private static readonly BuildingLook Look = new(Build);

    public static readonly BuildingModel Workshop = new("Workshop", 4, 4, Look);
    public static readonly BuildingModel ToolShed = new("ToolShed", 4, 4, Look);

    private static void Build(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.3f, 0, .15f), 1.7f, 1.8f), V(1.7f, 1.15f, 1.8f), WallStyle.Planks);
        kit.Chimney(kit.GableRoof(room, .75f, Copper) + V(-.45f, .3f, .4f));
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.3f, .7f);
            kit.Window(.48f, .45f, .3f);
            kit.Beam(V(-.15f, 1.2f, -.08f), V(.1f, 1.55f, -.08f), .035f, Bark);
            kit.Beam(V(-.04f, 1.62f, -.08f), V(.22f, 1.44f, -.08f), .09f, Steel);
        }
        using (kit.On(room, Side.Right))
            kit.LeanTo(Up(.95f), 1.5f, .85f, Plank * .9f, drop: .2f);
        kit.Table(V(1.05f, 0, .1f), V(.5f, .42f, 1));
        kit.Wheel(V(1.05f, .34f, -.95f), .3f);
        kit.PlankStack(V(.7f, 0, -1.4f), 2, .8f);
    }
}
