namespace KJGame.Client.Battlefield;

/// <summary>The particle templates that effect rows and projectile rows name. Sizes are world units.</summary>
public static class ParticleTemplates
{
    /// <summary>How much a circle on the ground is squashed on the display.</summary>
    internal const float GroundSquash = 0.75f;

    public static void Register()
    {
        RubbleParticles.Register();
        FireParticles.Register();
        MagicParticles.Register();
        RewardParticles.Register();
        AttachedParticles.Register();
    }

    /// <summary>Registers layers, back to front, as a template. Only the first is thinned by a share.</summary>
    internal static void Add(string name, params ParticleLayer[] layers)
    {
        // The root is an emitter too, but one that is moved or squashed would take the others with it.
        ParticleLayer[] all = layers[0].IsPlain ? layers : [new ParticleLayer(new EmitterStyle()), .. layers];

        // Worked out once: a template is built again for every instance that a battle adds to the pool.
        var names = Elements.Repeat(all.Length, i => i == 0 ? name : $"Layer{i}");
        Templates.Add(ComponentTemplates.Buildings, name, () => Build(all, names));
    }

    private static Node Build(ParticleLayer[] layers, string[] names)
    {
        // The other layers hang straight under the root, in their order, with no list of them made on the way.
        var root = layers[0].Build(names[0]).Node;
        root.MakeRoomForChildren(layers.Length - 1);
        for (var i = 1; i < layers.Length; i++)
        {
            layers[i].Build(names[i]).Node.SetParent(root);
        }

        return root.With(new ParticleSystemComponent());
    }
}
