namespace Beaconshore.Content.Combat;

/// <summary>What every fighter needs besides its model.</summary>
internal static class FighterShell
{
    /// <summary>A node with the fighter, its agent, scan and body. The given children come first.</summary>
    public static Node Around(MonsterBase fighter, params Node[] children)
    {
        fighter.navMeshAgent = new NavAgent { AgentType = NavSurface.OpenType, TurnsNode = false };
        fighter.checkCollider = new MonsterCheckCollider();
        fighter.boxCollider = new CapsuleCollider
        {
            Center = Up(.6f),
            Radius = .4f,
            Height = 1.4f,
        };
        fighter.hitPos = new Node("hitPos") { LocalPosition = Up(.6f) };
        return new Node { Layer = (int)LayerType.Monster }
            .With(fighter, fighter.navMeshAgent, fighter.checkCollider, fighter.boxCollider)
            .Add([.. children, fighter.hitPos]);
    }
}
