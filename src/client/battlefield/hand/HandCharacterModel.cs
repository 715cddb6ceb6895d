namespace KJGame.Client.Battlefield;

/// <summary>The ghost of a troop, which walks a little way from the tutorial hand's tap and fades.</summary>
public sealed class HandCharacterModel
{
    /// <summary>As many ghosts as are seen at a time.</summary>
    public const int UsualCount = 8;
    public const float AliveSeconds = 2.2f;

    /// <summary>How fast a ghost walks through its frames, against a real troop.</summary>
    public const float AnimSpeed = 1;
    public const float FadeOut = 1;
    public const float StartAlpha = 0.5f;

    /// <summary>In world units a second.</summary>
    public static readonly Vector3 Velocity = new(0.7f, 0.7f, 0);

    private static readonly StackPool<HandCharacterModel> Pool = new(UsualCount);

    private VillageModel? _village;
    private VeyraAssetManager? _assets;
    private float _aliveSeconds;

    public CharacterData Data { get => field.Bound(); private set; }

    public AnimationData WalkAnimation { get => field.Bound(); private set; }

    public Vector3 Position { get; private set; }

    public float AnimStateTime => AliveSeconds - _aliveSeconds;

    public float Alpha => StartAlpha * Maths.Clamp01(_aliveSeconds / FadeOut);

    /// <summary>A new ghost, already among the village's.</summary>
    public static HandCharacterModel GetInstance(VillageModel village, CharacterData data)
    {
        var ghost = Pool.Pop() ?? new HandCharacterModel();

        // The content may have been reloaded since the ghost last walked.
        ghost._assets = village.LevelModel.Assets;
        ghost.Init(data);
        ghost.SetVillage(village);
        return ghost;
    }

    public void Init(CharacterData data)
    {
        Data = data;
        WalkAnimation = FindWalk(_assets.Bound(), data.Animation);
        _aliveSeconds = AliveSeconds;
    }

    public void SetVillage(VillageModel village)
    {
        _village = village ?? throw new NullReferenceException(nameof(village));
        village.HandCharacters.Add(this);
        village.VillageObjects.CollectionEventHandler += VillageObjects_Changed;
    }

    public void Place(Vector3 position) => Position = position;

    public void Update(float dt)
    {
        _aliveSeconds -= dt;
        Position += Velocity * dt;
        if (_aliveSeconds <= 0)
        {
            _village?.HandCharacters.Remove(this);
        }
    }

    public void ResetHandCharacter()
    {
        _village?.VillageObjects.CollectionEventHandler -= VillageObjects_Changed;
        _village = null;
        _aliveSeconds = 0;
        Position = default;
    }

    public void PushToPool()
    {
        ResetHandCharacter();
        Pool.Push(this);
    }

    private static AnimationData FindWalk(VeyraAssetManager assets, string? animation)
    {
        var table = (animation is null ? null : assets.DataTables.Get<AnimationData>(animation))
            ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{animation}'.");
        return table.Rows.Find("walk")?.First
            ?? throw new NullReferenceException($"Could not find 'walk' animation of the character  '{animation}'.");
    }

    /// <summary>Ghosts make way for a real troop.</summary>
    private void VillageObjects_Changed(object sender, KJCollectionChangeEventArgs args)
    {
        if (args.Action == KJCollectionChangeAction.Add)
        {
            _aliveSeconds = 0;
        }
    }
}
