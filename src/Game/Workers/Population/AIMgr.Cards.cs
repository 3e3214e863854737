namespace Beaconshore.Workers;

// Role cards as characters of their own on the map. Nothing in play creates them at present.
public sealed partial class AIMgr
{
    private const string CardCharacterTemplate = "sp_npc";

    /// <summary>The points between which a trader wanders.</summary>
    public readonly List<Node> npc_move_pos = [];
    public readonly List<NpcMove> npcLit = [];

    /// <summary>The architects among the card characters.</summary>
    public readonly List<NpcMove> npcBuild = [];
    public Node? special_npc_tran;

    /// <summary>Characters made, by card id.</summary>
    private readonly Dictionary<int, int> ID_NUM = [];

    /// <summary>Spawns as many characters of a card as its level allows and do not exist yet.</summary>
    public void CreateSPNpc(CardData card)
    {
        while (ID_NUM.GetValueOrDefault(card.id) < card.GetChangeNum())
        {
            ID_NUM.Increase(card.id, 1);
            var character = PoolMgr.Ins.Spawn<NpcMove>(CardCharacterTemplate, special_npc_tran ?? Node);
            character.Node.Name = $"{card.id} sp_npc  {++nameNum}";
            npcLit.Add(character);
            if (card.id == (int)CardNpcType.Architect)
                npcBuild.Add(character);
            character.isStart(card.id);
            var (found, point) = CheckNavMesh(character.Node.Position);
            character.Node.Position = found ? point : popMonkey_pos.Position;
        }
    }
}
