namespace KJGame.Client.Battlefield;

/// <summary>Shrinks an image in the world, and draws it towards a centre, as the camera zooms in on it.</summary>
public sealed class WorldImageScaleOnOrtographicSize(INodeHolder image)
{
    private const float DefaultMoveFactor = 0.17f;
    private const float DefaultScaleFactor = 0.5f;

    private readonly Node _node = image.Node;
    private BattleFieldCamera? _mainCamera;
    private float _lastOrtographicSize;

    /// <summary>The scale when fully zoomed out.</summary>
    public Vector3 StartScale { get; set; } = image.Node.LocalScale;

    /// <summary>The place when fully zoomed out.</summary>
    public Vector3 StartLocalPosition { get; set; } = image.Node.LocalPosition;

    public Vector3 GravityCenter { get; set; } = image.Node.LocalPosition;

    /// <summary>The share of the way to the centre that the image has gone when fully zoomed in.</summary>
    public float MoveFactor { get; set; } = DefaultMoveFactor;

    /// <summary>The share of its scale that the image has lost when fully zoomed in.</summary>
    public float ScaleFactor { get; set; } = DefaultScaleFactor;

    private float ZoomedIn => 1 - _mainCamera.Bound().OrthographicSizePercentage;

    public void SetMainCameraInternal(BattleFieldCamera camera) => _mainCamera = camera;

    /// <summary>Whether the next update would rescale the image: it shows, and the camera has zoomed since.</summary>
    public bool IsBehindTheCamera =>
        _node.Active && _mainCamera is { OrthographicSize: var size } && size != _lastOrtographicSize;

    public void UpdateView(float dt)
    {
        if (_node.Active && _mainCamera is { OrthographicSize: var size } && size != _lastOrtographicSize)
        {
            _lastOrtographicSize = size;
            ScaleOnOrtographicSize();
            MoveOnOrtographicSize();
        }
    }

    public void Reboot()
    {
        _lastOrtographicSize = -1;
        ScaleOnOrtographicSize();
        MoveOnOrtographicSize();
    }

    public void ScaleOnOrtographicSize() => _node.LocalScale = StartScale * (1 - ZoomedIn * ScaleFactor);

    public void MoveOnOrtographicSize() =>
        _node.LocalPosition = Maths.Lerp(StartLocalPosition, GravityCenter, ZoomedIn * MoveFactor);
}
