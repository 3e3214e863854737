namespace Beaconshore.Engine.Particles;

/// <summary>Controls all emitters on and below a node as one effect.</summary>
public static class NodeParticles
{
    extension(Node node)
    {
        public void PlayParticles() => EmittersOf(node).ForEach(static emitter => emitter.Play());

        public void RestartParticles() => EmittersOf(node).ForEach(static emitter => emitter.Restart());

        public void PauseParticles() => EmittersOf(node).ForEach(static emitter => emitter.Pause());

        /// <inheritdoc cref="ParticleEmitter.Stop"/>
        public void StopParticles(bool clear = false)
        {
            var emitters = EmittersOf(node);
            emitters.ForEach(clear ? static emitter => emitter.Stop(clear: true) : static emitter => emitter.Stop());
            emitters.Clear();
        }

        /// <summary>False once the whole effect has run out, which is when a pooled one can go back.</summary>
        public bool HasParticles()
        {
            var emitters = EmittersOf(node);
            var any = emitters.Exists(static emitter => emitter.HasParticles);
            emitters.Clear();
            return any;
        }
    }

    private static List<ParticleEmitter> EmittersOf(Node node)
    {
        var found = Host.Get<ParticleSystem>().FoundEmitters;
        found.Clear();
        return node.GetComponentsInChildren(includeInactive: true, found);
    }
}
