/*
 * Builds the survivor camp as one node: a shared mesh of tents and camp gear, with the component,
 * obstacle and collider that make it a place in the world.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The tents where newcomers wait, on three cells by three.</summary>
internal static class SurvivorCamp
{
    public const string Template = "SurvivorCamp";

    private const int Cells = 3;

    private static readonly Mesh Tents = MeshKit.Baked(BuildTents, facesTurnedAway: true, coarse: true);

    public static Node Build()
    {
        // The difference of two places is the spawn point as seen from the camp, which holds while
        // the camp is neither turned nor scaled.
        var camp = new MonkeyBuild
        {
            m_MonkeyCreatPos = BuildingModel.Place("Spawn point", Places.SurvivorSpawn - Places.SurvivorCamp),
            m_BuildObstacle = new NavObstacle { Size = new Vector2(Cells) },
            UI_Tran = BuildingModel.Place("Widget anchor", Up(2.4f)),
        };
        // The collider is 1.6 high and centred at .8, so it stands on the ground.
        var node = Tents
            .ToNode("Survivor camp")
            .With(camp, camp.m_BuildObstacle, new BoxCollider { Center = Up(.8f), Size = V(Cells, 1.6f, Cells) });
        (node.Tag, node.Layer) = ("MonkeyBuild", 16);
        return node.Add(camp.m_MonkeyCreatPos, camp.UI_Tran);
    }

    private static void BuildTents(MeshKit kit)
    {
        using (kit.At(V(.45f, 0, .75f), yaw: -8))
            kit.Tent(default, V(1.6f, 1.4f, 1.4f), Plaster, Orange);
        using (kit.At(V(-.9f, 0, -.35f), yaw: -62))
            kit.Tent(default, V(1.2f, 1, 1.15f), Teal * 1.1f, Plaster);
        // The two trunks lie round this point but have positions of their own, so moving the
        // hearth means moving them too.
        var hearth = V(.5f, 0, -.8f);
        kit.Campfire(hearth, .28f);
        kit.Trunk(V(-.4f, .12f, -1.3f), V(.3f, .12f, -1.48f));
        kit.Trunk(V(1.25f, .12f, -1.1f), V(1.35f, .12f, -.35f));
        kit.Flag(V(-.75f, 0, 1), 2.3f, Gold, .85f);
        kit.Crate(V(-1.2f, 0, .85f), .45f, 20);
        kit.Sack(V(-1.1f, 0, -1.25f));
        kit.Wear(default, 2.3f);
    }
}
