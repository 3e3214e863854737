/*
 * Answers calls for map gains, gifts and bubbles without showing anything or touching the stock:
 * the methods have empty bodies or return null, so callers must cope with getting no bubble and no
 * grid.
 */
namespace Beaconshore.Rewards;

/// <summary>Shows gains over the map, and keeps its gifts.</summary>
public sealed partial class MapCWMgr : Singleton<MapCWMgr>
{
    public void AddAdvBox() { }

    public void AddLuckyBoxBox() { }

    public void AddGuoLan() { }

    public void SetGuoLan(Vector3 position) { }

    public void SetAdvBox(Vector3 position) { }

    public readonly Dictionary<string, double> aiTipsCd = [];
    /// <summary>
    /// Whatever is parented here hangs directly under the manager's own node.
    /// </summary>
    public Node ai_tips_Tran => Node;

    public DialogWorld? ParabolComplete(Node anchor, string text) => null;

    public MapGrid? GetBOXCreatePos() => null;

    public void ComIconMoveY(Node anchor, int itemId, string text, float height) { }

    public void AIDeathMoveY(Node anchor, string text, float height) { }

    public void AddParaBol(int itemId, int amount, Node from, Node to) { }
}
