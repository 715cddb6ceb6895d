namespace KJGame.Logic.Objects;

/// <summary>The world positions that a unit walks along, and how far it has come.</summary>
public sealed class WaypointsPath
{
    private int _index;

    public List<FixVec2> Waypoints { get; } = new(96);

    public FixVec2 CurrWayPoint => Waypoints[_index];

    public FixVec2 LastPosition => Waypoints[^1];

    public bool Finished => _index == Waypoints.Count;

    public void SetNextWaypoint() => _index++;

    public void AddWaypoint(FixVec2 waypoint) => Waypoints.Add(waypoint);

    public void AddWaypoints(List<FixVec2> waypoints) => Waypoints.AddRange(waypoints);

    public void Clear()
    {
        Waypoints.Clear();
        _index = 0;
    }
}
