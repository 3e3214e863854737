namespace Beaconshore.Engine.Particles;

/// <summary>Controls all emitters on and below a node as one effect.</summary>
public static class NodeParticles
{
    extension(Node node)
    {
        public void PlayParticles() => ForEachEmitter(node, static emitter => emitter.Play());

        public void RestartParticles() => ForEachEmitter(node, static emitter => emitter.Restart());

        public void PauseParticles() => ForEachEmitter(node, static emitter => emitter.Pause());

        /// <inheritdoc cref="ParticleEmitter.Stop"/>
        public void StopParticles(bool clear = false) =>
            ForEachEmitter(
                node,
                clear ? static emitter => emitter.Stop(clear: true) : static emitter => emitter.Stop()
            );

        /// <summary>False once the whole effect has run out, which is when a pooled one can go back.</summary>
        public bool HasParticles()
        {
            var emitters = EmittersOf(node);
            var any = emitters.Exists(static emitter => emitter.HasParticles);
            emitters.Clear();
            return any;
        }
    }

    // The list is emptied after each use, or it would hold the emitters, and through their nodes a whole scene, until
    // the next ask.
    private static void ForEachEmitter(Node node, Action<ParticleEmitter> act)
    {
        var emitters = EmittersOf(node);
        emitters.ForEach(act);
        emitters.Clear();
    }

    private static List<ParticleEmitter> EmittersOf(Node node)
    {
        var found = Host.Get<ParticleSystem>().FoundEmitters;
        found.Clear();
        return node.GetComponentsInChildren(includeInactive: true, found);
    }
}
