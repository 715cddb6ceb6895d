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
    internal static void Add(string name, params ParticleLayer[] layers) =>
        Templates.Add(ComponentTemplates.Buildings, name, () => Build(name, layers));

    private static Node Build(string name, ParticleLayer[] layers)
    {
        // The root is an emitter too, but one that is moved or squashed would take the others with it.
        var all = layers[0].IsPlain ? layers : [new ParticleLayer(new EmitterStyle()), .. layers];
        return all[0].Build(name)
            .Containing([.. all.Skip(1).Select((layer, i) => layer.Build($"Layer{i + 1}"))])
            .Node.With(new ParticleSystemComponent());
    }
}
