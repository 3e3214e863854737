/*
 * Registers two node trees: the walking body under "sp_npc" and its plate under
 * NpcMove.PlateTemplate. Both builders make their component first, so that the nodes can be tied
 * to its fields, and put it on the root last.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Workers;

/// <summary>The object that walks a hero's model about, and its name plate.</summary>
internal sealed class CardCharacter : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("sp_npc", Walker);
        catalog.AddTemplate(NpcMove.PlateTemplate, NamePlate);
    }

    private static Node Walker()
    {
        var character = new NpcMove
        {
            parPos = new Node("Model").With(new NpcAmControl()),
            ui_pos = new Node("ui_pos") { LocalPosition = Up(1.7f) },
        };
        // The component's two nodes must be added here too, or they would hang outside the walker
        // and stay behind.
        return new Node()
            .Add(character.parPos, character.ui_pos)
            .With(new NavAgent { AgentType = NavSurface.OpenType }, character);
    }

    private static Node NamePlate()
    {
        var plate = new NpcUI();
        var bar = ProgressBar(out plate.bar, Theme.Leaf, 18)
            .Width(110)
            .Pin(Align.Top, 0, -22)
            .Hidden()
            .Ref(out plate.Hos_Obj);
        var name = Label(out plate.npcName_text).FontSize(Theme.SmallText).Light().Tint(Theme.Gold).Cover();
        return Box(240, 36, name, bar).With(plate);
    }
}
