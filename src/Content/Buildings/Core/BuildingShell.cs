/*
 * Assembles the node trees that carry a building or its relocation ghost, leaving the "Model"
 * anchor empty for a model to be put in. Around does the shared work for a building, and Placeable
 * adds an animator to it; RelocationGhost builds a smaller tree of its own on the same tappable
 * root. Register offers both as templates, along with a fog plane.
 */
using static Beaconshore.Content.Kits.ClipKit;

namespace Beaconshore.Content.Buildings;

/// <summary>What every building has round its kind's model, and the like for a relocation's ghost.</summary>
public sealed class BuildingShell : IContentSet
{
    private const string ModelAnchor = "Model";

    /// <summary>
    /// Bobs the node named by ModelAnchor, so the clip and the anchors must go on sharing that
    /// constant. The first and last keys are both .15, which closes the loop without a jump.
    /// </summary>
    private static readonly Clip Hover = Loop(
        "NotBuildAni",
        1.4f,
        Move(ModelAnchor, (0, Up(.15f)), (.5f, Up(.35f), Ease.InOutSine), (1, Up(.15f), Ease.InOutSine))
    );

    private static readonly StateGraph Placing = new(Hover);

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("BuidlingTemplate", Placeable);
        catalog.AddTemplate(nameof(MoveBuildContral), RelocationGhost);
        catalog.AddTemplate("cloud", () => Models.FogPlane("cloud"));
    }

    /// <summary>Gives a building its anchors, tap box and effects. The building sizes them when it is bound.</summary>
    public static Node Around(BuildingBase building)
    {
        var effects = new BuildingEffect
        {
            m_LevelUpEff = BuildingEffects.Completed.ToNode("Completed").Hidden(),
            m_CreatBarEff = EffectKit.Dust().ToNode("Working", scale: 2).Hidden(),
            m_AffirmEff = BuildingEffects.SetDown.ToNode("Set down").Hidden(),
        };
        // Fills in the building's own fields as well as the tree, so each call needs a building of
        // its own: a second call would point the same one at new nodes.
        building.m_BuildingEffect = effects;
        return Tappable()
            .With(building, effects)
            .Add(
                building.m_BuildParent = new Node(ModelAnchor),
                building.m_CreatUIPos = new Node("Buttons"),
                building.m_BarUIPos = new Node("Bars"),
                effects.m_LevelUpEff,
                effects.m_CreatBarEff,
                effects.m_AffirmEff
            );
    }

    private static Node Tappable() => new Node { Layer = StaticValue.m_BuildLayer }.With(new BoxCollider());

    private static Node Placeable()
    {
        // One instance is both handed to the building and attached to the node. It starts
        // disabled, so the hover waits until something enables it.
        var animator = new StatePlayer { Graph = Placing, Enabled = false };
        return Around(new BuildingBase { m_Animator = animator }).With(animator);
    }

    private static Node RelocationGhost()
    {
        var ghost = new MoveBuildContral
        {
            m_ModelParent = new Node(ModelAnchor),
            m_ShowControlTran = new Node("Buttons"),
        };
        // Unlike a placeable building, the ghost hovers from the start. Ref comes after Playing,
        // which supplies what it looks up.
        return Tappable()
            .With(ghost)
            .Add(ghost.m_ModelParent, ghost.m_ShowControlTran)
            .Playing(Hover)
            .Ref(out ghost.anim);
    }
}
