using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>What buildables and obstacles share: a place on the grid, and a timer for a builder's work.</summary>
public abstract class Placeable<T> : VillageObject<T>, IPlaceable
    where T : CsvData
{
    public const int NotPlacedInMap = -1;

    public static readonly Vec2Int NotPlacedInMapVec = new(NotPlacedInMap, NotPlacedInMap);

    private const int SpawnPointOffsetY = -25;

    private bool _placed;
    private bool _isValidTile;

    public TickTimer Timer { get; } = new();

    public bool Placed => _placed;

    public bool IsValidTile
    {
        get => _isValidTile;
        set
        {
            if (SetProperty(ref _isValidTile, value, KJProperty.IsValidTile))
            {
                OnBoxChanged();
            }
        }
    }

    public abstract Vec2Int MapTile { get; set; }

    /// <summary>How near a tap must be to select the object, in world units.</summary>
    public int SelectRadius
    {
        get;
        protected set
        {
            field = value;
            MarkPackedStateChanged();
        }
    }

    public FixRect TileRect => new(Tile.x, Tile.y, Size.x, Size.y);

    public FixRect MapTileRect => new(MapTile.x, MapTile.y, Size.x, Size.y);

    public FixVec2 SpawnPoint
    {
        get
        {
            FixRect box = AABBox2D;
            return new FixVec2(box.xMin + box.width / 2, box.yMin + SpawnPointOffsetY);
        }
    }

    /// <summary>The footprint's width and height in tiles.</summary>
    protected abstract Vec2Int Size { get; }

    /// <summary>How many tiles the object keeps from the edge of the map.</summary>
    protected abstract int EdgeMargin { get; }

    protected bool IsOnGrid => _placed && _isValidTile;

    public abstract void PlaceInMap();

    public abstract void UnplaceFromMap();

    public virtual void SetPlaced(bool placed)
    {
        if (placed && !_placed && _isValidTile)
        {
            UnplaceFromMap();
            MapTile = Tile;
            PlaceInMap();
        }

        if (SetProperty(ref _placed, placed, KJProperty.Placed))
        {
            OnBoxChanged();
        }

        Village.MovingBuildableObject = !IsOnGrid;
    }

    public void UpdateIsValidTile() => IsValidTile = Village.IsAreaBuildableForObject(this, EdgeMargin);

    public override void UpdatePosition() => Transform.Pos = Map.TilesToPos(Tile, Size);

    public void UpdateSelectedRadius()
    {
        int halfWidth = (Size.x + 1) * Map.HalfTile;
        int halfHeight = (Size.y + 1) * Map.HalfTile;
        SelectRadius = (int)Math.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);
    }

    public override void Restart()
    {
        base.Restart();
        if (Timer.IsActive)
        {
            ResumeTimer(Timer.EndTime);
        }
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        Timer.Reset();
        _placed = false;
        _isValidTile = false;
        OnBoxChanged();
        SelectRadius = 0;
    }

    /// <summary>Starts the timer anew from the village's last tick so that it ends at the given time.</summary>
    protected void ResumeTimer(int endUnixTime)
    {
        long secondsLeft = Math.Max((long)endUnixTime - TimeUtils.ToUnixTimestamp(Village.LastTickTime), 0);
        Timer.Reset();
        Timer.Start(Village.LastTickTime, Village.LastTickValue, (int)secondsLeft);
        MarkPackedStateChanged();
    }

    /// <summary>The gems that would finish the running work at once.</summary>
    protected int GetSpeedUpCost() =>
        Timer.IsActive ? ResourceUtils.CalculateSpeedUpCost(Assets, (int)Timer.Duration) : 0;

    /// <summary>Pays gems for a speed-up; they come back when it fails.</summary>
    protected void SpendGemsOn(int gems, Action speedUp) =>
        Level.Avatar.UseResourceIf(ResourceData.GetPremiumCurrencyData(Assets).Name, gems).Execute(speedUp);

    /// <summary>Gives back the share of a price that a global names, as far as it fits; returns that amount.</summary>
    protected int Refund(string resource, int price, string percentageKey) =>
        Level.Avatar.AddWhatFits(resource, (int)((long)price * Assets.Global(percentageKey).NumberValue / 100));

    /// <summary>Tells the object's listeners, then the village, then the views.</summary>
    protected void Announce<TArgs>(EventHandler<TArgs>? listeners, TArgs args, Channel channel, KJEventId eventId)
        where TArgs : EventArgs
    {
        listeners?.Invoke(this, args);
        Village.GlobalEvents.Emit(channel, args);
        QueueEvent(eventId, args);
    }

    /// <summary>Sets the collision box, which must be square, from its size in half tiles.</summary>
    protected void SetCollisionBox(int width, int height, string sides = "width & height")
    {
        if (width != height)
        {
            throw new NotImplementedException($"Hey {sides} are different..Is this a mistake?. Reaad: {Name}");
        }

        BoundingRadius = width * Map.HalfTile;
    }

    /// <summary>Takes the placement of a stored object for granted, without announcing it.</summary>
    protected void RestorePlacement(bool placed = true)
    {
        _placed = placed;
        _isValidTile = true;
        OnBoxChanged();
        MarkPackedStateChanged();
    }

    protected void WriteTile(JsonWriter writer)
    {
        writer.WriteInt("x", Tile.x);
        writer.WriteInt("y", Tile.y);
    }
}
