namespace Beaconshore.Content.Kits;

/// <summary>Makes the nodes that show effects. All layers of an effect sit on its one node and play when it is shown.</summary>
public static class EffectNodes
{
    extension(ParticleEffect[] layers)
    {
        /// <summary>A detached node that plays the effect in the world.</summary>
        public Node ToNode(string name, Vector3 at = default, float scale = 1) =>
            new Node(name) { LocalPosition = at, LocalScale = new(scale) }.With([
                .. layers.Select(layer => new ParticleEmitter { Effect = layer }),
            ]);

        /// <summary>A detached node that plays the effect in a canvas, on real time. At scale 1 a cell is 100 units.</summary>
        public Node ToWidget(string name, float scale = 1) =>
            new Node(name) { LocalScale = new(scale) }.With([
                new RectFrame(),
                .. layers.Select(layer => new CanvasParticles { Effect = layer, Unscaled = true }),
            ]);

        /// <summary>A one-off effect that comes round again and again, such as chips in time with an axe.</summary>
        public ParticleEffect[] Every(float seconds, float delay = 0) =>
            [.. layers.Select(layer => layer with { Period = seconds, Delay = layer.Delay + delay })];

        /// <summary>An endless effect that emits only for so long.</summary>
        public ParticleEffect[] Lasting(float seconds) =>
            [
                .. layers.Select(layer =>
                    layer.Loops
                        ? layer with
                        {
                            Count = (int)MathF.Ceiling(layer.Count * seconds / layer.Period),
                            Duration = seconds,
                            Period = 0,
                        }
                        : layer
                ),
            ];
    }

    /// <summary>A streak for a projectile to drag.</summary>
    public static Node Streak(string name, Color color, float width = .15f, float seconds = .25f, bool glows = false) =>
        new Node(name).With(
            new Trail
            {
                Color = color,
                Width = width,
                Seconds = seconds,
                Additive = glows,
            }
        );
}
